// Reads the sun's two shadow maps.
#ifdef SCENERY_SHADOWS
VARYING vec3 vShadow;
#endif

#ifdef VERTEX
void locateInShadows(vec3 position, vec3 normal)
{
#ifdef SCENERY_SHADOWS
    // Lifted off its surface, a point is not shaded by the coarse texels of that same surface.
    vShadow = (uWorldToShadow * vec4(position + normal * uShadowTexels.z * 0.35, 1.0)).xyz;
#endif
}
#endif

#ifdef FRAGMENT
// The share of sunlight that finds its way into a shadow, and keeps it warm.
const float Bounce = 0.14;

uniform sampler2DShadow uSceneryShadows;
uniform sampler2DShadow uMoverShadows;

float lightIn(sampler2DShadow map, vec3 place, float texel)
{
#ifdef SOFT_SHADOWS
    vec3 a = vec3(0.7, 0.3, 0.0) * texel, b = vec3(-0.3, 0.7, 0.0) * texel;
    float light = (texture(map, place + a) + texture(map, place - a)
        + texture(map, place + b) + texture(map, place - b)) / 4.0;
#else
    float light = texture(map, place);
#endif
    // Shadows fade toward the edge of the map, so that the edge never shows.
    vec2 fromMiddle = abs(place.xy - 0.5);
    return max(light, saturate(max(fromMiddle.x, fromMiddle.y) * 8.0 - 3.0));
}

float sunlight()
{
    float light = 1.0;
#ifdef SCENERY_SHADOWS
    light = lightIn(uSceneryShadows, vShadow, uShadowTexels.x);
#endif
#ifdef MOVER_SHADOWS
    vec3 amongMovers = vec3(vShadow.xy * uToMoverShadow.z + uToMoverShadow.xy, vShadow.z);
    light *= lightIn(uMoverShadows, amongMovers, uShadowTexels.y);
#endif
    return mix(Bounce, 1.0, light);
}
#endif
