// The disc of the sun and its halo. As the stars come out it turns into the moon.
VARYING vec2 vOffset;

const float DiscRadians = 0.04;
const float HaloInDiscs = 4.0;

#ifdef VERTEX
void main()
{
    vec3 right = normalize(cross(vec3(0.0, 1.0, 1e-4), uToSun));
    vOffset = aPosition.xy * HaloInDiscs;
    gl_Position = skyPosition(uToSun + (right * vOffset.x + cross(uToSun, right) * vOffset.y) * DiscRadians);
}
#else
float disc(vec2 middle, float radius) { return saturate((radius - distance(vOffset, middle)) * 18.0); }

void main()
{
    float night = smoothstep(0.3, 0.6, uStars);
    float craters = disc(vec2(-0.35, 0.3), 0.3) + disc(vec2(0.35, -0.1), 0.2) + disc(vec2(-0.1, -0.5), 0.16);
    vec3 face = mix(vec3(1.0, 0.8, 0.55) + uSunColor * 0.45, vec3(0.9, 0.93, 1.0) - 0.1 * craters, night);
    float halo = square(square(saturate(1.0 - (length(vOffset) - 1.0) / (HaloInDiscs - 1.0))));
    oColor = mix(vec4(uSunColor * halo * 0.5, 0.0), vec4(face, 1.0), disc(vec2(0.0), 1.0));
}
#endif
