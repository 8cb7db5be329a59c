#shader "UI/TextEffects"
#include "UI/Effects"
#queue 3000
#property _Rect vector 0 1 1 -1
#property _PositionRect vector 0 0 1 1
#property _DissolveAlphaApply float 0
#property _DissolveColor color 1 1 1 1
#property _DissolveColorPower float 5
#property _GradientIndividual float 0

// The glyph's bottom left and top right corners in the atlas, and whether it lies turned there.
flat varying vec4 vGlyph;
flat varying float vRotated;

#pass Unlit
#blend [_SrcBlend] [_DstBlend]
#zwrite Off
#cull Off
#colormask [_ColorMask]
#stencil [_Stencil] [_StencilComp] [_StencilOp] [_StencilReadMask] [_StencilWriteMask]
#vertex
vec2 Unpack(float bits) { return vec2(int(bits) & 4095, int(bits) >> 12) / 4095.0; }

void main()
{
    DefaultVertex();
    vCanvas = aPosition.xy;
    vGlyph = vec4(Unpack(aUv.z), Unpack(aUv.w));
    vRotated = mod(round(aColor.r * 255.0), 2.0);
}

#fragment
// Canvas units to one repeat of the dissolve textures.
const float DissolveTile = 160.0;

vec2 GradientPlace()
{
    if (_GradientIndividual < 0.5)
        return (vCanvas - _PositionRect.xy) / (_PositionRect.zw - _PositionRect.xy);
    vec2 place = (vUv.xy - vGlyph.xy) / (vGlyph.zw - vGlyph.xy);
    return vRotated > 0.5 ? place.yx : place;
}

void main()
{
    vec4 color = vec4(vColor.rgb, texture(_MainTex, vUv.xy).a);
    float alpha = vColor.a;
#ifdef GradientEnable
    color *= Gradient(GradientPlace());
#endif
#ifdef GlowEnable
    // The strips around a glyph have no alpha of their own, which is how they differ from it.
    bool isStrip = vColor.a == 0.0;
    vec4 bounds = vec4(min(vGlyph.xy, vGlyph.zw), max(vGlyph.xy, vGlyph.zw) + 1.0 / 4095.0);
    vec2 uvPerUnit = fwidth(vUv.xy) / max(fwidth(vCanvas), 1e-5);
    color.a *= isStrip ? 0.0 : 1.0;
    color = WithGlow(color, vUv.xy, 3.0 * _GlowSize * uvPerUnit, bounds);
    alpha = isStrip ? _Color.a : alpha;
#endif
#ifdef DissolveEnable
    float left = Dissolve(abs(fract(vCanvas / DissolveTile / 2.0) * 2.0 - 1.0), alpha);
    color.rgb = mix(_DissolveColor.rgb, color.rgb, pow(left, _DissolveColorPower));
    alpha = _DissolveAlphaApply > 0.5 ? left * alpha : left;
#endif
    fragColor = vec4(color.rgb, color.a * alpha) * SoftMask();
}
