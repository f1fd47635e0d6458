// Clouds drift round the sky, the near ones faster than the far.
VARYING vec2 vUv;
VARYING vec3 vLit;
VARYING vec3 vShaded;

#ifdef VERTEX
const float RadiansPerSecond = 0.004;

void main()
{
    float turn = uTime * RadiansPerSecond * sway();
    vec3 direction = aPosition;
    direction.xz = mat2(cos(turn), -sin(turn), sin(turn), cos(turn)) * direction.xz;

    vec3 sky = skyColor(direction);
    float clearness = 0.4 + 0.55 * saturate(direction.y * 4.0);
    vec3 lit = uCloudColor.rgb + uSunColor * 0.2 * square(square(saturate(dot(direction, uToSun))));
    vLit = mix(sky, lit, clearness);
    vShaded = mix(sky, mix(uCloudColor.rgb * 0.88, uZenith, 0.3), clearness);
    vUv = aUv;
    gl_Position = skyPosition(direction);
}
#else
void main()
{
    vec4 cloud = texture(uTexture, vUv);
    oColor = vec4(mix(vShaded, vLit, cloud.r), 1.0) * cloud.a * uCloudColor.a;
}
#endif
