// Water is cut into facets by a drifting grid, whatever its mesh. Each facet rocks, and mirrors sky and sun.
VARYING vec4 vColor;
VARYING vec3 vPosition;

#ifdef VERTEX
void main()
{
    vPosition = vec4(aPosition, 1.0) * placement();
    vPosition.y += 0.025 * sin(dot(vPosition.xz, vec2(0.5, 0.3)) + uTime * 1.1);
    vColor = paint();
    gl_Position = uWorldToClip * vec4(vPosition, 1.0);
    locateInShadows(vPosition, vec3(0.0, 1.0, 0.0));
}
#endif

#ifdef FRAGMENT
const float FacetsPerMetre = 1.1;

// Like a sine of period 1, at a fraction of the cost.
vec2 wave(vec2 phase)
{
    vec2 saw = fract(phase) * 2.0 - 1.0;
    return 4.0 * saw * (1.0 - abs(saw));
}

vec2 scramble(vec2 cell)
{
    vec3 mixed = fract(cell.xyx * vec3(0.1031, 0.1030, 0.0973));
    mixed += dot(mixed, mixed.yzx + 33.33);
    return fract((mixed.xx + mixed.yz) * mixed.zy);
}

void main()
{
    float range = distance(vPosition, uEye);
    vec3 sight = (vPosition - uEye) / range;

    vec2 swell = wave(vPosition.zx * 0.17 + vPosition.xz * 0.06 + uTime * vec2(0.13, 0.11));
    vec2 grid = (vPosition.xz + swell * 0.22) * FacetsPerMetre + uTime * vec2(0.10, 0.16);
    grid.x += grid.y * 0.5;
    vec2 within = fract(grid);
    vec2 dice = scramble(floor(grid) * 2.0 + step(within.x, within.y));

    // Far off, facets are smaller than pixels and would only flicker.
    float calm = 1.0 / (1.0 + range * 0.03);
    vec2 tilt = (wave(dice + uTime * vec2(0.21, 0.17)) * 0.05 + swell * 0.025) * calm;
    vec3 mirrored = reflect(sight, normalize(vec3(tilt.x, 1.0, tilt.y)));

    float sun = sunlight();
    vec3 color = vColor.rgb * (uSkyLight + uSunColor * sun * (0.25 + 0.6 * uToSun.y)) * (1.0 + tilt.x + tilt.y);
    float sheen = 0.06 + 0.5 * square(square(1.0 - abs(mirrored.y)));
    float shore = saturate(vColor.a * 5.0);
    vec4 water = mix(vec4(color, 1.0) * vColor.a, vec4(skyColor(mirrored), 1.0), sheen * shore);

    // Glints: whole facets in the sun's path, and here and there a spark on a crest.
    float path = square(saturate(dot(mirrored, uToSun) * 45.0 - 44.0));
    vec2 fromSpark = (within - vec2(0.67, 0.33)) * 6.0;
    float spark = saturate(1.0 - dot(fromSpark, fromSpark)) * saturate(wave(dice * 7.0 + uTime * 0.09).x * 40.0 - 39.0);
    water.rgb += uSunColor * sun * (path * 0.8 + spark * calm) * shore;

    // A pale line of foam laps where the water thins out.
    float foam = saturate(1.0 - abs(vColor.a - 0.24 - 0.03 * (swell.x + swell.y)) * 22.0) * 0.35;
    water = mix(water, vec4(uSkyLight + uSunColor * sun * 0.7, 1.0), foam);
    oColor = mix(water, vec4(uHorizon, 1.0) * water.a, hazeAt(range));
}
#endif
