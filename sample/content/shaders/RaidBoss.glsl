// A raid's boss: the figure under a colder, darker light, with embers that smoulder along its rim and a glowing
// outline. It keeps the figures' properties, so that hit flashes, ice and dissolving still show on it.
#shader "Vorlund/Character/Raid Boss"
#include "Sample/Toon"
#property _RaidGlow color 1 0.3 0.12 1

// Slow, so that the boss seems to breathe.
float Smoulder(float height) { return 0.7 + 0.3 * sin(_Time * 2.6 - height * 7.0); }

#pass Forward
#vertex
void main()
{
    DefaultVertex();
    vRestPosition = aPosition;
}
#fragment
void main()
{
    float substance = _Dissolve > 0.0 ? Substance() : 1.0;
    if (substance < 0.0)
        discard;
    vec3 normal = normalize(vWorldNormal);
    vec3 toEye = normalize(_CameraPosition.xyz - vWorldPosition);
    vec3 key = normalize(toEye + vec3(0.0, 0.55, 0.0) + cross(vec3(0.0, 1.0, 0.0), toEye) * 0.6);
    float facing = dot(normal, key);
    float lit = max(smoothstep(0.18, 0.28, facing), vUv.y);
    vec3 color = vColor.rgb * mix(vec3(0.46, 0.4, 0.62), vec3(0.86 + 0.06 * facing), lit);
    float rim = smoothstep(0.34, 0.74, 1.0 - dot(normal, toEye));
    color += _RaidGlow.rgb * rim * Smoulder(vRestPosition.y) * 1.3 + vColor.rgb * vUv.y * 0.2;
    color = mix(color, _Wash.rgb * mix(0.8, 1.0, lit), _Wash.a) * _Color_control.rgb * _Brightness;
    fragColor = vec4(substance < 0.07 ? _DissolveColor.rgb : color, 1.0);
}

// The outline, wider than a figure's, in the colour of the embers.
#pass Unlit
#cull Front
#vertex
void main()
{
    DefaultVertex();
    vRestPosition = aPosition;
    float width = aUv.x * clamp(gl_Position.w * 0.0024, 0.02, 0.048);
    gl_Position = _ViewProjection * vec4(vWorldPosition + normalize(vWorldNormal) * width, 1.0);
}
#fragment
void main()
{
    if (vUv.x < 0.5 || (_Dissolve > 0.0 && Substance() < 0.07))
        discard;
    fragColor = vec4(_RaidGlow.rgb * Smoulder(vRestPosition.y) * 0.9, 1.0);
}

#pass ShadowCaster
#cull Off
#fragment
void main()
{
    if (_Dissolve > 0.3)
        discard;
}

#pass PlaneShadow
#blend SrcAlpha OneMinusSrcAlpha
#zwrite Off
#stencil 128 NotEqual Replace 128 128
#vertex
void main() { Flatten(SunSlant, _YOffeset); }
#fragment
void main() { fragColor = vec4(ShadowColor, 0.3 * (1.0 - _Dissolve)); }

#pass PlanarShadow
#blend SrcAlpha OneMinusSrcAlpha
#zwrite Off
#stencil 128 NotEqual Replace 128 128
#vertex
void main() { Flatten(SunSlant, _YOffeset); }
#fragment
void main() { fragColor = vec4(ShadowColor, 0.3 * (1.0 - _Dissolve)); }

#pass PlanarShadowBlur
#vertex
void main() { Flatten(SunSlant, _YOffeset); }
#fragment
void main() { fragColor = vec4(1.0 - _Dissolve, 0.0, 0.0, 1.0); }

#pass PlanarShadowBlur
#fragment
void main() { fragColor = vec4(0.0, 1.0, 0.0, 1.0); }
