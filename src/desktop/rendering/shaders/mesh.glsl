// A mesh's vertex, and the three ways of placing it in the world: rigid, skinned and scattered.
#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec4 aPaintSwayBones;

uniform vec4 uTint;

#if defined(SCATTERED)
layout(location = 6) in vec4 aCopyPlaceAndScale;
layout(location = 7) in vec2 aCopyHeading;
layout(location = 8) in vec4 aCopyTint;
#elif defined(SKINNED)
layout(location = 5) in float aBoneBlend;
uniform vec4 uPlacement[MAX_BONES * 3];
#else
uniform vec4 uPlacement[3];
#endif

#ifdef PAINTED
uniform vec4 uPalette[PALETTE_SIZE];
#endif

float sway() { return aPaintSwayBones.y / 255.0; }

// From the mesh to the world, for a row vector.
mat3x4 placement()
{
#if defined(SCATTERED)
    vec4 place = aCopyPlaceAndScale;
    vec2 turn = aCopyHeading * place.w;
    return mat3x4(
        vec4(turn.y, 0.0, turn.x, place.x),
        vec4(0.0, place.w, 0.0, place.y),
        vec4(-turn.x, 0.0, turn.y, place.z));
#elif defined(SKINNED)
    ivec2 bones = ivec2(aPaintSwayBones.zw) * 3;
    return mat3x4(
        mix(uPlacement[bones.x], uPlacement[bones.y], aBoneBlend),
        mix(uPlacement[bones.x + 1], uPlacement[bones.y + 1], aBoneBlend),
        mix(uPlacement[bones.x + 2], uPlacement[bones.y + 2], aBoneBlend));
#else
    return mat3x4(uPlacement[0], uPlacement[1], uPlacement[2]);
#endif
}

vec4 paint()
{
    vec4 color = aColor * uTint;
#ifdef SCATTERED
    color *= aCopyTint;
#endif
#ifdef PAINTED
    color *= uPalette[int(aPaintSwayBones.x)];
#endif
    return color;
}
#endif
