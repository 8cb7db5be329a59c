#shader "UI/SoftMask"
#include "UI/Default"
#queue 3000
#property _SoftGrayScale float 0
#property _SoftMinX float 0
#property _SoftMinDistX float 0
#property _SoftMinXEase float 0
#property _SoftMinXColor color 1 1 1 1
#property _SoftMaxX float 0
#property _SoftMaxDistX float 0
#property _SoftMaxXEase float 0
#property _SoftMaxXColor color 1 1 1 1
#property _SoftMinY float 0
#property _SoftMinDistY float 0
#property _SoftMinYEase float 0
#property _SoftMinYColor color 1 1 1 1
#property _SoftMaxY float 0
#property _SoftMaxDistY float 0
#property _SoftMaxYEase float 0
#property _SoftMaxYColor color 1 1 1 1

// In units of the root canvas, from its centre.
varying vec2 vCanvas;

// An edge tints what nears it with its colour, and fades it out. Ease makes the fade set in sooner.
vec4 SoftEdge(float inside, float width, vec4 color, float ease)
{
    if (width <= 0.0)
        return vec4(1.0);
    float share = pow(clamp(inside / width, 0.0, 1.0), 1.0 + max(ease, 0.0));
    return vec4(mix(color.rgb, vec3(1.0), share), share);
}

vec4 SoftMask()
{
#ifdef SoftMaskEnable
    return SoftEdge(vCanvas.x - _SoftMinX, _SoftMinDistX, _SoftMinXColor, _SoftMinXEase)
         * SoftEdge(_SoftMaxX - vCanvas.x, _SoftMaxDistX, _SoftMaxXColor, _SoftMaxXEase)
         * SoftEdge(vCanvas.y - _SoftMinY, _SoftMinDistY, _SoftMinYColor, _SoftMinYEase)
         * SoftEdge(_SoftMaxY - vCanvas.y, _SoftMaxDistY, _SoftMaxYColor, _SoftMaxYEase);
#else
    return vec4(1.0);
#endif
}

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
void main()
{
    fragColor = texture(_MainTex, vUv.xy) * vColor * _Color * SoftMask();
    fragColor.rgb = mix(fragColor.rgb, vec3(dot(fragColor.rgb, vec3(0.299, 0.587, 0.114))), _SoftGrayScale);
}
