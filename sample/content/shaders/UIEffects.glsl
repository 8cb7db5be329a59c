#shader "UI/Effects"
#include "UI/SoftMask"
#queue 3000
#property _DissolveTex texture white
#property _DissolvePathTex texture white
#property _DissolveScale float 0.2
#property _DissolveStepMin float 0.1
#property _DissolveStepMax float 0.4
#property _GlowColor color 1 1 1 1
#property _GlowSize float 2
#property _GlowAlphaStrength float 1
#property _GlowColorStrength float 1
#property _GlowViewRate float 1
#property _GradientColorLength float 0
#property _GradientAlphaLength float 0
#property _GradientStartPos vector 0 0 0 0
#property _GradientEndPos vector 1 1 0 0
#property _GradientOffset float 0

// What the effects of images and of texts share. A place runs from (0, 0) to (1, 1) over the graphic.
#ifndef VERTEX
uniform vec4 _GradientColorValue[10];
uniform float _GradientColorTime[10];
uniform float _GradientAlphaValue[10];
uniform float _GradientAlphaTime[10];

#if defined(GLOW_H)
const int GlowTaps = 48;
#elif defined(GLOW_M)
const int GlowTaps = 24;
#else
const int GlowTaps = 12;
#endif
const float GoldenAngle = 2.39996;

float Within(vec2 point, vec4 bounds)
{
    vec2 inside = step(bounds.xy, point) * step(point, bounds.zw);
    return inside.x * inside.y;
}

float Share(float from, float to, float value) { return clamp((value - from) / max(to - from, 1e-5), 0.0, 1.0); }

vec4 Gradient(vec2 place)
{
    if (_GradientColorLength < 1.0)
        return vec4(1.0);
    vec2 axis = _GradientEndPos.xy - _GradientStartPos.xy;
    float time = dot(place - _GradientStartPos.xy, axis) / max(dot(axis, axis), 1e-5) - _GradientOffset;
    vec4 color = vec4(_GradientColorValue[0].rgb, _GradientAlphaValue[0]);
    for (int key = 1; key < int(_GradientColorLength); key++)
        color.rgb = mix(color.rgb, _GradientColorValue[key].rgb, Share(_GradientColorTime[key - 1], _GradientColorTime[key], time));
    for (int key = 1; key < int(_GradientAlphaLength); key++)
        color.a = mix(color.a, _GradientAlphaValue[key], Share(_GradientAlphaTime[key - 1], _GradientAlphaTime[key], time));
    return color;
}

// How much of a place is left. The path says what goes first, and the noise frays its front by the scale.
float Dissolve(vec2 place, float rate)
{
    float order = mix(texture(_DissolvePathTex, place).r, texture(_DissolveTex, place).r, _DissolveScale);
    float front = rate * (1.0 + _DissolveStepMax - _DissolveStepMin) + _DissolveStepMin - order;
    return Share(_DissolveStepMin, _DissolveStepMax, front);
}

// Lays a colour over the blur of its own shape. The taps keep to the bounds, beyond which the atlas holds strangers.
vec4 WithGlow(vec4 color, vec2 uv, vec2 reach, vec4 bounds)
{
    float cover = 0.0;
    for (int tap = 0; tap < GlowTaps; tap++)
    {
        float angle = float(tap) * GoldenAngle;
        vec2 point = uv + reach * vec2(cos(angle), sin(angle)) * sqrt((float(tap) + 0.5) / float(GlowTaps));
        cover += textureLod(_MainTex, point, 0.0).a * Within(point, bounds);
    }
    float glow = min(2.0 * cover / float(GlowTaps) * _GlowAlphaStrength, 1.0) * _GlowColor.a * _GlowViewRate;
    float alpha = mix(glow, 1.0, color.a);
    return vec4(mix(_GlowColor.rgb * _GlowColorStrength, color.rgb, color.a / max(alpha, 1e-4)), alpha);
}
#endif

#pass Unlit
#fragment
void main() { discard; }
