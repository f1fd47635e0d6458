// Twinkling stars, which fade into the haze at the horizon.
VARYING vec3 vColor;
VARYING vec2 vOffset;

#ifdef VERTEX
void main()
{
    float twinkle = 0.8 + 0.2 * sin(uTime * (1.0 + 2.0 * sway()) + 40.0 * sway());
    vColor = aColor.rgb * aColor.a * twinkle * uStars * saturate(aPosition.y * 6.0 - 0.2);
    vOffset = aUv;
    gl_Position = skyPosition(aPosition);
}
#else
void main() { oColor = vec4(vColor * saturate(1.5 - 1.5 * length(vOffset)), 0.0); }
#endif
