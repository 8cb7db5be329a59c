#shader "Unlit/VorGradient"
#include "UI/Default"
#queue 3000
#property _Min float 0
#property _Range float 0
#property _Offset float -1

varying vec2 vCanvas;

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
#ifdef VERTICAL
    float along = vCanvas.y;
#else
    float along = vCanvas.x;
#endif
    fragColor = texture(_MainTex, vUv.xy) * vColor * _Color;
    fragColor.a *= clamp((along - _Min) * _Range - _Offset, 0.0, 1.0);
}
