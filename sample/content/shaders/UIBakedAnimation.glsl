#shader "UI/BakedAnimation"
#include "UI/Default"
#queue 3000
#property _CenterPosXY_ScaleXY vector 0 0 1 1
#property _TimeScale float 0
#property _SinglePlayWidth float 1

#pass Unlit
#blend [_SrcBlend] [_DstBlend]
#zwrite Off
#cull Off
#colormask [_ColorMask]
#stencil [_Stencil] [_StencilComp] [_StencilOp] [_StencilReadMask] [_StencilWriteMask]
#vertex
// The clip, a row of frames for each play number: position and scale, and colour.
uniform vec4 _ClipPlacements[64];
uniform vec4 _ClipColors[64];

void main()
{
    // A part's depth is a hundred times its play number, plus the play time.
    float row = floor((aPosition.z + 1.0) / 100.0);
    float frame = clamp((aPosition.z - row * 100.0) * _TimeScale, 0.0, _SinglePlayWidth - 1.0);
    int from = int(row * _SinglePlayWidth + floor(frame));
    int to = int(row * _SinglePlayWidth + ceil(frame));
    vec4 placement = mix(_ClipPlacements[from], _ClipPlacements[to], fract(frame));
    vec2 centre = _CenterPosXY_ScaleXY.xy;
    vec2 place = centre + (aPosition.xy - centre) * placement.zw + placement.xy * _CenterPosXY_ScaleXY.zw;
    vColor = aColor * mix(_ClipColors[from], _ClipColors[to], fract(frame));
    vUv = aUv;
    gl_Position = _ViewProjection * ObjectToWorld() * vec4(place, 0.0, 1.0);
}

#fragment
void main() { fragColor = texture(_MainTex, vUv.xy) * vColor * _Color; }
