// One step of the blur behind popups: four taps, each between four texels.
#shader "Sample/KawaseBlur"
#property _MainTex texture white

#pass Blur
#vertex
void main() { FullScreenVertex(); }
#fragment
uniform float _offset;

void main()
{
    vec2 d = _offset / vec2(textureSize(_MainTex, 0));
    vec3 sum = texture(_MainTex, vUv.xy + d).rgb + texture(_MainTex, vUv.xy - d).rgb
        + texture(_MainTex, vUv.xy + vec2(d.x, -d.y)).rgb + texture(_MainTex, vUv.xy - vec2(d.x, -d.y)).rgb;
    fragColor = vec4(sum / 4.0, 1.0);
}
