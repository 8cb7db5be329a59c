// The figures. A vertex's uv holds the width of its outline in x and how much it glows in y.
#shader "Sample/Toon"
#property _Dissolve float 0
#property _DissolveColor color 1.6 1.2 0.5 1
#property _Color_control color 1 1 1 1
#property _Brightness float 1
#property _YOffeset float 0.001
// Laid over the figure by its alpha: the hit flash, ice, gold.
#property _Wash color 1 1 1 0
#include "Sample/Flatten"

varying vec3 vRestPosition;

// Below 0 where the figure has dissolved.
float Substance()
{
    vec3 wave = sin(vRestPosition * 17.0 + sin(vRestPosition.yzx * 11.0) * 2.0);
    return (wave.x + wave.y + wave.z) / 6.1 + 0.5 - _Dissolve;
}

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
    // The key light goes with the camera, so that a face reads well in any scene.
    vec3 normal = normalize(vWorldNormal);
    vec3 toEye = normalize(_CameraPosition.xyz - vWorldPosition);
    vec3 key = normalize(toEye + vec3(0.0, 0.55, 0.0) + cross(vec3(0.0, 1.0, 0.0), toEye) * 0.6);
    float facing = dot(normal, key);
    float lit = max(smoothstep(0.18, 0.28, facing), vUv.y);
    vec3 color = vColor.rgb * mix(vec3(0.76, 0.7, 0.84), vec3(0.95 + 0.06 * facing), lit);
    color += smoothstep(0.66, 0.76, 1.0 - dot(normal, toEye)) * max(normal.y, 0.0) * 0.18 + vColor.rgb * vUv.y * 0.15;
    color = mix(color, _Wash.rgb * mix(0.8, 1.0, lit), _Wash.a) * _Color_control.rgb * _Brightness;
    fragColor = vec4(substance < 0.07 ? _DissolveColor.rgb : color, 1.0);
}

// The outline: the inside of a slightly larger figure.
#pass Unlit
#cull Front
#vertex
void main()
{
    DefaultVertex();
    vRestPosition = aPosition;
    // It widens with distance, so that it stays a line of a pixel or more.
    float width = aUv.x * clamp(gl_Position.w * 0.0016, 0.013, 0.032);
    gl_Position = _ViewProjection * vec4(vWorldPosition + normalize(vWorldNormal) * width, 1.0);
}
#fragment
void main()
{
    if (vUv.x < 0.5 || (_Dissolve > 0.0 && Substance() < 0.07))
        discard;
    fragColor = vec4(vColor.rgb * 0.2 + vec3(0.1, 0.05, 0.11), 1.0);
}

#pass ShadowCaster
#cull Off
#fragment
void main()
{
    if (_Dissolve > 0.3)
        discard;
}

// The figure pressed flat onto the ground. The stencil keeps its overlapping parts from darkening twice.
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

// For the blurred shadows: the flat figure in red, with the standing one cut out of it.
#pass PlanarShadowBlur
#vertex
void main() { Flatten(SunSlant, _YOffeset); }
#fragment
void main() { fragColor = vec4(1.0 - _Dissolve, 0.0, 0.0, 1.0); }

#pass PlanarShadowBlur
#fragment
void main() { fragColor = vec4(0.0, 1.0, 0.0, 1.0); }
