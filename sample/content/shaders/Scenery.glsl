// What land, plants and grass share. With the keyword ROLLING the world curves away into a haze,
// so that endless terrain comes and goes out of sight.
#shader "Sample/Scenery"

uniform vec4 _LinearFogColor;
uniform float _LinearFogStart;
uniform float _LinearFogEnd;

#ifdef VERTEX
void Roll()
{
    float beyond = max(vWorldPosition.z - 5.0, 0.0);
    gl_Position = _ViewProjection * vec4(vWorldPosition - vec3(0.0, 0.009 * beyond * beyond, 0.0), 1.0);
}

void SceneryVertex()
{
    DefaultVertex();
#ifdef ROLLING
    Roll();
#endif
}
#else
uniform sampler2D _SoftShadowTexture;
uniform float _SoftShadowIntensity;

vec4 Hazed(vec3 color)
{
#ifdef ROLLING
    color = mix(color, _LinearFogColor.rgb, smoothstep(_LinearFogStart, _LinearFogEnd, vWorldPosition.z) * _LinearFogColor.a);
#endif
    return vec4(color, 1.0);
}

// 1 in full sun. The soft shadow image is a quarter wider than the shadow map, to leave room for its blur.
float Sunlight()
{
    if (_ShadowStrength <= 0.0)
        return 1.0;
    if (_SoftShadowIntensity <= 0.0)
        return LightVisibility(vWorldPosition);
    vec2 place = (_ShadowMatrix * vec4(vWorldPosition, 1.0)).xy / 1.25;
    if (any(greaterThan(abs(place), vec2(1.0))))
        return 1.0;
    return 1.0 - textureLod(_SoftShadowTexture, place * 0.5 + 0.5, 0.0).r * _SoftShadowIntensity;
}

vec3 Shaded(vec3 color, float sun) { return color * mix(vec3(0.6, 0.62, 0.73), vec3(1.0), sun) * 0.96; }
#endif
