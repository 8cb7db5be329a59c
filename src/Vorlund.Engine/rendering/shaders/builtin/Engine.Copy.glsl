#shader "Engine/Copy"
#property _MainTex texture white

#pass Copy
#vertex
void main() { FullScreenVertex(); }
#fragment
void main() { fragColor = texture(_MainTex, vUv.xy); }
