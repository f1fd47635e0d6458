// What every shader knows of the view and its light. The layout is that of ViewUniforms.
layout(std140) uniform View
{
    mat4 uWorldToClip;
    mat4 uWorldToShadow;
    vec4 uToMoverShadow;
    vec4 uShadowTexel;
    vec3 uEye; float uTime;
    vec3 uToSun; float uStars;
    vec3 uSunColor;
    vec3 uSkyLight;
    vec3 uGroundLight;
    vec3 uZenith;
    vec3 uHorizon;
    vec4 uCloudColor;
    vec2 uWind; float uHazeStart; float uHazePerMetre;
};

#ifdef FRAGMENT
uniform sampler2D uTexture;
out vec4 oColor;
#endif

float saturate(float value) { return clamp(value, 0.0, 1.0); }

float square(float value) { return value * value; }

// Distant land takes this colour too, which is why the haze meets the sky without a seam.
vec3 skyColor(vec3 direction)
{
    float low = square(square(1.0 - saturate(direction.y)));
    float sunward = square(square(saturate(dot(direction, uToSun))));
    float glow = sunward * (0.10 + 0.16 * low) + 0.22 * square(square(square(sunward)));
    return mix(uZenith, uHorizon, low) + uSunColor * glow;
}

float hazeAt(float range)
{
    return 1.0 - square(1.0 - saturate((range - uHazeStart) * uHazePerMetre));
}

// The place on screen of something infinitely far away: just inside the far plane, behind all else.
vec4 skyPosition(vec3 direction)
{
    vec4 clip = uWorldToClip * vec4(direction, 0.0);
    return vec4(clip.xy, clip.w * 0.9999995, clip.w);
}
