// Reads the sun's two shadow maps.
#ifdef SCENERY_SHADOWS
VARYING vec3 vShadow;
#endif

#ifdef VERTEX
void locateInShadows(vec3 position, vec3 normal)
{
#ifdef SCENERY_SHADOWS
    // Lifted off its surface, a point is not shaded by the coarse texels of that same surface.
    vShadow = (uWorldToShadow * vec4(position + normal * uShadowTexel.y * 0.35, 1.0)).xyz;
#endif
}
#endif

#ifdef FRAGMENT
// The share of sunlight that finds its way into a shadow, and keeps it warm.
const float Bounce = 0.14;

uniform sampler2DShadow uSceneryShadows;
uniform sampler2DShadow uMoverShadows;

// Shadows fade toward the edge of a map, so that the edge never shows.
float fadeAt(vec3 place)
{
    vec2 fromMiddle = abs(place.xy - 0.5);
    return saturate(max(fromMiddle.x, fromMiddle.y) * 8.0 - 3.0);
}

float pastScenery(vec3 place)
{
#ifdef SOFT_SHADOWS
    vec3 a = vec3(0.75, 0.35, 0.0) * uShadowTexel.x, b = vec3(-a.y, a.x, 0.0);
    return 0.25 * (texture(uSceneryShadows, place + a) + texture(uSceneryShadows, place - a)
        + texture(uSceneryShadows, place + b) + texture(uSceneryShadows, place - b));
#else
    return texture(uSceneryShadows, place);
#endif
}

float sunlight()
{
    float light = 1.0;
#ifdef SCENERY_SHADOWS
    light = max(pastScenery(vShadow), fadeAt(vShadow));
#endif
#ifdef MOVER_SHADOWS
    vec3 amongMovers = vec3(vShadow.xy * uToMoverShadow.z + uToMoverShadow.xy, vShadow.z);
    light *= max(texture(uMoverShadows, amongMovers), fadeAt(amongMovers));
#endif
    return mix(Bounce, 1.0, light);
}
#endif
