#shader "UI/GrayScale"
#queue 3000
#property _MainTex texture white
#property _Color color 1 1 1 1
#property _SrcBlend float 5
#property _DstBlend float 10
#property _ColorMask float 15
#property _Stencil float 0
#property _StencilComp float 0
#property _StencilOp float 0
#property _StencilReadMask float 255
#property _StencilWriteMask float 255

#pass Unlit
#blend [_SrcBlend] [_DstBlend]
#zwrite Off
#cull Off
#colormask [_ColorMask]
#stencil [_Stencil] [_StencilComp] [_StencilOp] [_StencilReadMask] [_StencilWriteMask]
#fragment
void main()
{
    fragColor = texture(_MainTex, vUv.xy) * vColor * _Color;
    fragColor.rgb = vec3(dot(fragColor.rgb, vec3(0.299, 0.587, 0.114)));
#ifdef ALPHA_CLIP
    if (fragColor.a < 0.002)
        discard;
#endif
}
