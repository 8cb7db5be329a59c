// The shadow map as an image: red wherever something casts a shadow.
#shader "Custom/SoftShadow_Blit"
#property _MapSize float 256

#pass Blit
#ztest Always
#cull Off
#vertex
void main() { FullScreenVertex(); }
#fragment
void main()
{
    vec2 place = (gl_FragCoord.xy / _MapSize * 2.0 - 1.0) * 1.25;
    bool isMapped = _ShadowStrength > 0.0 && all(lessThan(abs(place), vec2(1.0)));
    fragColor = vec4(isMapped && textureLod(_ShadowMap, place * 0.5 + 0.5, 0.0).r < 1.0 ? 1.0 : 0.0);
}
