// A Gaussian blur of the shadow image: across in the first pass, up in the second.
#shader "Custom/SoftShadow_Blur"
#property _SourceTex texture black
#property _MapSize float 256

#ifdef FRAGMENT
float Pair(vec2 offset) { return texture(_SourceTex, vUv.xy + offset).r + texture(_SourceTex, vUv.xy - offset).r; }

vec4 Blur(vec2 direction)
{
    vec2 texel = direction / _MapSize;
    return vec4(texture(_SourceTex, vUv.xy).r * 0.28 + Pair(texel) * 0.22 + Pair(texel * 2.0) * 0.14);
}
#endif

#pass Across
#vertex
void main() { FullScreenVertex(); }
#fragment
void main() { fragColor = Blur(vec2(1.0, 0.0)); }

#pass Up
#vertex
void main() { FullScreenVertex(); }
#fragment
void main() { fragColor = Blur(vec2(0.0, 1.0)); }
