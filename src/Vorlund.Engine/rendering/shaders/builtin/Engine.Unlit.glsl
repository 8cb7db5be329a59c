#shader "Engine/Unlit"
#property _MainTex texture white
#property _Color color 1 1 1 1

#pass Unlit
#fragment
void main() { fragColor = texture(_MainTex, vUv.xy) * vColor * _Color; }
