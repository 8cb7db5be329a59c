#shader "UI/ImageEffects"
#include "UI/Effects"
#queue 3000
#property _Rect vector 0 0 1 1
#property _TexcoordInfo vector 0 0 1 1
#property _MainWidth float 100
#property _MainHeight float 100
#property _GrayR float 0.3
#property _GrayG float 0.59
#property _GrayB float 0.11
#property _GrayRate float 1
#property _BrightnessRate float 1
#property _CircleMaskRadius float 1
#property _CircleMaskRound float 1
#property _CircleMaskAntialias float 1
#property _AlphaMaskTex texture white
#property _AlphaMaskSizeEnable float 0
#property _AlphaMaskSizeValue vector 0 0 0 0
#property _AlphaMaskSizePivot vector 0.5 0.5 0 0

#pass Unlit
#blend [_SrcBlend] [_DstBlend]
#zwrite Off
#cull Off
#colormask [_ColorMask]
#stencil [_Stencil] [_StencilComp] [_StencilOp] [_StencilReadMask] [_StencilWriteMask]
#vertex
void main()
{
    DefaultVertex();
    vCanvas = aPosition.xy;
}

#fragment
// A square at roundness 0, a circle at 1.
float RoundMask(vec2 place)
{
    float corner = _CircleMaskRadius * clamp(_CircleMaskRound, 0.0, 1.0);
    vec2 beyond = abs(place * 2.0 - 1.0) - _CircleMaskRadius + corner;
    float outside = length(max(beyond, 0.0)) + min(max(beyond.x, beyond.y), 0.0) - corner;
    return clamp(-outside / max(fwidth(outside) * _CircleMaskAntialias, 1e-5), 0.0, 1.0);
}

float AlphaMask(vec2 place)
{
    if (_AlphaMaskSizeEnable > 0.5)
    {
        vec2 scale = vec2(_MainWidth, _MainHeight) / max(_AlphaMaskSizeValue.xy, 1e-3);
        place = (place - _AlphaMaskSizePivot.xy) * scale + _AlphaMaskSizePivot.xy;
    }
    return texture(_AlphaMaskTex, place).a * Within(place, vec4(0.0, 0.0, 1.0, 1.0));
}

void main()
{
    vec2 place = (vUv.xy - _Rect.xy) * _Rect.zw;
    vec4 color = texture(_MainTex, vUv.xy) * vec4(vColor.rgb, 1.0);
    float alpha = vColor.a;
#ifdef GrayEnable
    color.rgb = mix(color.rgb, vec3(dot(color.rgb, vec3(_GrayR, _GrayG, _GrayB))), _GrayRate);
#endif
#ifdef BrightnessEnable
    color.rgb *= _BrightnessRate;
#endif
#ifdef GradientEnable
    color *= Gradient(place);
#endif
#ifdef GlowEnable
    color.a *= Within(vUv.xy, _TexcoordInfo);
    color = WithGlow(color, vUv.xy, 4.0 * _GlowSize / vec2(textureSize(_MainTex, 0)), _TexcoordInfo);
#endif
#ifdef DissolveEnable
    alpha = Dissolve(place, alpha);
#endif
#ifdef CircleMaskEnable
    alpha *= RoundMask(place);
#endif
#ifdef AlphaMaskEnable
    alpha *= AlphaMask(place);
#endif
    fragColor = vec4(color.rgb, color.a * alpha) * SoftMask();
}
