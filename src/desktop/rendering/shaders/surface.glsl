// Every surface but water. Light and haze are worked out for each vertex; a pixel only asks if the sun reaches it.
#ifdef FACETED
flat VARYING vec4 vInShade;
flat VARYING vec3 vFromSun;
#else
VARYING vec4 vInShade;
VARYING vec3 vFromSun;
#endif
#ifdef TEXTURED
VARYING vec2 vUv;
VARYING vec3 vHaze;
#endif

#ifdef VERTEX
// Broad gusts roll over the plain, and each plant flutters within them.
float windAt(vec3 position)
{
    float gust = sin(dot(position.xz, vec2(0.21, 0.13)) - uTime * 1.3);
    float flutter = sin(dot(position.xz, vec2(1.7, 2.3)) + uTime * 3.1);
    return 0.45 + 0.7 * gust + 0.3 * flutter;
}

// Broad, soft patches of cloud shadow wander over the land.
float sunPastClouds(vec3 position)
{
    vec2 place = position.xz * 0.045 - uTime * vec2(0.05, 0.025);
    return 1.0 - 0.3 * smoothstep(0.3, 1.1, sin(place.x + 0.6 * place.y) + sin(place.y * 1.3 - 0.4 * place.x) - 0.2);
}

// Eases the brightest colours toward white's level as a whole, where clipping would shift their hue and flatten them.
float exposureOf(vec3 lit)
{
    const float Knee = 0.78;
    float peak = max(max(lit.r, lit.g), max(lit.b, Knee));
    float over = (peak - Knee) / (1.0 - Knee);
    return (Knee + (1.0 - Knee) * over * inversesqrt(1.0 + over * over)) / peak;
}

void main()
{
    mat3x4 toWorld = placement();
    vec3 position = vec4(aPosition, 1.0) * toWorld;
    vec3 normal = normalize(vec4(aNormal, 0.0) * toWorld + vec3(0.0, 1e-9, 0.0));
    vec4 color = paint();
    float facing = dot(normal, uToSun);
    float upward = normal.y;

#ifdef FOLIAGE
    float bend = windAt(position) * sway();
    position.xz += uWind * bend;
    color.rgb *= 1.0 + 0.05 * bend;

    // Light passes through leaves, so neither side is ever dark. The moon is too faint to shine through them: by night
    // they take its light as the ground does, or the grass would glow pale as frost above darker earth.
    facing = mix(max(max(facing, -0.6 * facing), 0.6 * uToSun.y), saturate(uToSun.y), uStars);
    upward = max(upward, 0.3);
    normal = uToSun;
#endif

    gl_Position = uWorldToClip * vec4(position, 1.0);
    locateInShadows(position, normal);
    float range = distance(position, uEye);
    vec3 sight = (position - uEye) / range;

#ifdef UNLIT
    vec3 fill = vec3(1.0), sun = vec3(0.0);
#else
    vec3 fill = mix(uGroundLight, uSkyLight, 0.5 + 0.5 * upward);

    // Sunlit ground lights the undersides of things.
    fill += uSunColor * uToSun.y * 0.16 * (1.0 - upward);

#ifdef SKINNED
    // A coat is how a creature is known, so night drains little of its colour, and the blue of the sky tints it only
    // in part: a tawny animal stays tawny by moonlight, where blue light on it alone would leave a flat grey.
    color.rgb = mix(color.rgb, vec3(dot(color.rgb, vec3(0.4, 0.5, 0.15))), 0.15 * uStars);
    fill = mix(fill, vec3(dot(fill, vec3(0.3, 0.5, 0.2))), 0.5 * uStars);
#elif defined(FOLIAGE)
    // Colours fade by night, or gold grass under blue light would turn a muddy green; but grass keeps a little more of
    // its own, and darkens with the earth under it, so that it stays grass and never turns to frost.
    color.rgb = mix(color.rgb, vec3(dot(color.rgb, vec3(0.4, 0.5, 0.15))), 0.35 * uStars) * (1.0 - 0.2 * uStars);
#else
    // Colours fade by night, or gold grass under blue light would turn a muddy green.
    color.rgb = mix(color.rgb, vec3(dot(color.rgb, vec3(0.4, 0.5, 0.15))), 0.5 * uStars);
#endif

    // The curve lets a low sun still warm level ground.
    vec3 sun = uSunColor * saturate(facing) * (1.35 - 0.35 * saturate(facing));
#ifdef SCENERY_SHADOWS
    sun *= sunPastClouds(position);
#endif
#ifdef SKINNED
    // A rim of sky light lifts a creature off the grass behind it.
    fill += uSkyLight * 0.3 * square(square(1.0 - abs(dot(normal, sight))));
#endif
    sun = max(sun + (fill + sun) * (exposureOf(color.rgb * (fill + sun)) - 1.0), 0.0);
#endif

    float haze = hazeAt(range);
    vec3 air = skyColor(sight) * haze;
#ifdef ADDITIVE
    air = vec3(0.0);
#endif
#ifdef TEXTURED
    vUv = aUv;
    vHaze = air;
    air = vec3(0.0);
#endif
    vInShade = vec4(color.rgb * fill * (1.0 - haze) + air, color.a);
    vFromSun = color.rgb * sun * (1.0 - haze);
}
#endif

#ifdef FRAGMENT
void main()
{
    vec4 color = vec4(vInShade.rgb + vFromSun * sunlight(), 1.0);
#ifdef TEXTURED
    vec4 texel = texture(uTexture, vUv);
    color = color * texel + vec4(vHaze * texel.a, 0.0);
#ifndef BLENDED
    if (texel.a < 0.5)
        discard;
    color /= texel.a;
#endif
#endif
#ifdef BLENDED
    color *= vInShade.a;
#endif
#ifdef ADDITIVE
    color.a = 0.0;
#endif
    oColor = color;
}
#endif
