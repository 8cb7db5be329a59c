// Ink and light: what is brighter than the threshold turns light, the rest dark, over a width of the gradient.
#shader "Hidden/CustomProcessing/CustomProcessing_LightContrast"
#property _MainTex texture white
#property _Threshold float 0
#property _Gradient float 0
#property _Reverse float 0

#pass Contrast
#vertex
void main() { FullScreenVertex(); }
#fragment
void main()
{
    vec3 color = texture(_MainTex, vUv.xy).rgb;
    float width = max(_Gradient / 2.0, 0.001);
    float light = smoothstep(_Threshold - width, _Threshold + width, dot(color, vec3(0.3, 0.59, 0.11)));
    fragColor = vec4(mix(color * 0.18, mix(color, vec3(1.0, 0.97, 0.88), 0.6), abs(_Reverse - light)), 1.0);
}
