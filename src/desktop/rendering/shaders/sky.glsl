// The dome of the sky.
VARYING vec3 vColor;

#ifdef VERTEX
void main()
{
    vColor = skyColor(aPosition);
    gl_Position = skyPosition(aPosition);
}
#else
void main() { oColor = vec4(vColor, 1.0); }
#endif
