// Finds which way an edge runs through each pixel, and blurs along it but not across it.
#ifdef VERTEX
// One triangle that covers the screen.
void main() { gl_Position = vec4(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0, 0.0, 1.0); }
#else
// Slopes of brightness below this are no edges.
const float Faintest = 0.04;

float brightnessAt(ivec2 pixel, ivec2 last)
{
    return dot(texelFetch(uTexture, clamp(pixel, ivec2(0), last), 0).rgb, vec3(0.35, 0.5, 0.15));
}

void main()
{
    ivec2 size = textureSize(uTexture, 0), pixel = ivec2(gl_FragCoord.xy);
    float rising = brightnessAt(pixel + 1, size - 1) - brightnessAt(pixel - 1, size - 1);
    float falling = brightnessAt(pixel + ivec2(1, -1), size - 1) - brightnessAt(pixel + ivec2(-1, 1), size - 1);
    vec2 along = vec2(falling - rising, falling + rising);
    along *= 0.75 / max(max(abs(along.x), abs(along.y)), Faintest);
    oColor = 0.5 * (textureLod(uTexture, (gl_FragCoord.xy + along) / vec2(size), 0.0)
        + textureLod(uTexture, (gl_FragCoord.xy - along) / vec2(size), 0.0));
}
#endif
