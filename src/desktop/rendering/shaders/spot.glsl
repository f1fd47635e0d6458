// A quad in the world that shows a picture, or else a soft round spot.
VARYING vec2 vUv;
VARYING vec4 vColor;

#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;

void main()
{
    vUv = aUv;
    vColor = aColor * (1.0 - hazeAt(distance(aPosition, uEye)));
    gl_Position = uWorldToClip * vec4(aPosition, 1.0);
}
#elif defined(TEXTURED)
void main() { oColor = vColor * texture(uTexture, vUv); }
#else
void main() { oColor = vColor * smoothstep(0.0, 0.36, 0.5 - length(vUv - 0.5)); }
#endif
