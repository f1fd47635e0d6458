// The interface, in pixels.
VARYING vec2 vUv;
VARYING vec4 vColor;

#ifdef VERTEX
layout(location = 0) in vec2 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;

// From pixels to clip space: a scale, then an offset.
uniform vec4 uPlacement;

void main()
{
    vUv = aUv;
    vColor = vec4(aColor.rgb * aColor.a, aColor.a);
    gl_Position = vec4(aPosition * uPlacement.xy + uPlacement.zw, 0.0, 1.0);
}
#elif defined(TEXTURED)
void main() { oColor = vColor * texture(uTexture, vUv); }
#else
void main() { oColor = vColor; }
#endif
