#shader "Engine/Transparent"
#queue 3000
#property _MainTex texture white
#property _Color color 1 1 1 1
#property _SrcBlend float 5
#property _DstBlend float 10
#property _ZTest float 4

#pass Unlit
#blend [_SrcBlend] [_DstBlend]
#zwrite Off
#ztest [_ZTest]
#cull Off
#fragment
void main() { fragColor = texture(_MainTex, vUv.xy) * vColor * _Color; }
