// Draws into a shadow map, where only depth counts.
#ifdef VERTEX
void main() { gl_Position = uWorldToClip * vec4(vec4(aPosition, 1.0) * placement(), 1.0); }
#else
void main() { }
#endif
