// What every shader can use without declaring it.

uniform mat4 _Model;
uniform mat4 _View;
uniform mat4 _ViewProjection;
uniform vec4 _CameraPosition;
uniform vec4 _TargetSize;     // width, height, 1 / width, 1 / height
uniform float _Time;          // scaled seconds
uniform vec4 _LightDirection; // towards the light
uniform vec4 _LightColor;
uniform vec4 _AmbientColor;
uniform mat4 _ShadowMatrix;
uniform float _ShadowStrength;

#ifdef VERTEX
#define varying out
#else
#define varying in
#endif

varying vec4 vColor;
varying vec4 vUv;
varying vec3 vWorldPosition;
varying vec3 vWorldNormal;

#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec4 aColor;
layout(location = 2) in vec4 aUv;
layout(location = 3) in vec3 aNormal;
layout(location = 4) in vec4 aTangent;

#if defined(SKINNED)
layout(location = 5) in vec4 aBones;
layout(location = 6) in vec4 aWeights;
layout(std140) uniform Skeleton { mat4 _Bones[256]; };

mat4 ObjectToWorld()
{
    return _Bones[int(aBones.x)] * aWeights.x + _Bones[int(aBones.y)] * aWeights.y
         + _Bones[int(aBones.z)] * aWeights.z + _Bones[int(aBones.w)] * aWeights.w;
}
#elif defined(INSTANCED)
layout(location = 7) in mat4 aInstance;

mat4 ObjectToWorld() { return aInstance; }
#else
mat4 ObjectToWorld() { return _Model; }
#endif

// Fills the standard varyings and the position. A vertex stage may call it and then change what it likes.
void DefaultVertex()
{
    mat4 toWorld = ObjectToWorld();
    vColor = aColor;
    vUv = aUv;
    vWorldPosition = (toWorld * vec4(aPosition, 1.0)).xyz;
    vWorldNormal = mat3(toWorld) * aNormal;
    gl_Position = _ViewProjection * vec4(vWorldPosition, 1.0);
}

// For copies and other passes over the whole target.
void FullScreenVertex()
{
    vColor = aColor;
    vUv = aUv;
    gl_Position = vec4(aPosition.xy, 0.0, 1.0);
}
#else
layout(location = 0) out vec4 fragColor;
uniform sampler2D _ShadowMap;

vec2 ScreenUv() { return gl_FragCoord.xy * _TargetSize.zw; }

// 1 in full light, down to 1 - strength in shadow.
float LightVisibility(vec3 worldPosition)
{
    if (_ShadowStrength <= 0.0)
        return 1.0;
    vec3 p = (_ShadowMatrix * vec4(worldPosition, 1.0)).xyz * 0.5 + 0.5;
    if (any(lessThan(p.xy, vec2(0.0))) || any(greaterThan(p.xy, vec2(1.0))))
        return 1.0;
    // A fitted shadow box ends at the casters; the ground behind it still receives their shadows.
    float depth = min(p.z, 1.0) - 0.002;
    vec2 size = vec2(textureSize(_ShadowMap, 0));
    vec2 texel = p.xy * size - 0.5;
    vec2 corner = (floor(texel) + 0.5) / size;
    vec4 lit = step(depth, vec4(
        textureLod(_ShadowMap, corner, 0.0).r, textureLodOffset(_ShadowMap, corner, 0.0, ivec2(1, 0)).r,
        textureLodOffset(_ShadowMap, corner, 0.0, ivec2(0, 1)).r, textureLodOffset(_ShadowMap, corner, 0.0, ivec2(1, 1)).r));
    vec2 f = fract(texel);
    return mix(1.0, mix(mix(lit.x, lit.y, f.x), mix(lit.z, lit.w, f.x), f.y), _ShadowStrength);
}

// The ambient and the sun's light that reach this fragment.
vec3 SurfaceLight()
{
    vec3 normal = normalize(vWorldNormal);
    float facing = max(dot(normal, _LightDirection.xyz), 0.0);
    float sun = facing * LightVisibility(vWorldPosition + normal * 0.03);
    return _AmbientColor.rgb * (0.85 + 0.15 * normal.y) + _LightColor.rgb * sun;
}
#endif
