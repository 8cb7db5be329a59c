#shader "Engine/Lit"
#property _MainTex texture white
#property _Color color 1 1 1 1
#property _Emission color 0 0 0 0

#pass Forward
#fragment
void main()
{
    vec4 surface = texture(_MainTex, vUv.xy) * vColor * _Color;
    fragColor = vec4(surface.rgb * SurfaceLight() + _Emission.rgb, surface.a);
}

#pass ShadowCaster
#cull Off
#fragment
void main() {}
