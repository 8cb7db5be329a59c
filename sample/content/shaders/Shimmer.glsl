// A bubble that bends the picture grabbed behind it: after the transparent objects, or with BEFORE_POST later still.
#shader "Sample/Shimmer"
#queue 3000
#property _Color color 0.75 0.5 1 1

#pass Forward
#zwrite Off
#fragment
#ifdef BEFORE_POST
#define Grabbed _BeforePPSPassPass
#else
#define Grabbed _AfterTransparentPass
#endif
uniform sampler2D Grabbed;

void main()
{
    vec3 normal = normalize(vWorldNormal);
    float rim = 1.0 - abs(dot(normal, normalize(_CameraPosition.xyz - vWorldPosition)));
    vec2 bend = (mat3(_View) * normal).xy * (0.02 + 0.008 * sin(_Time * 3.0 + rim * 12.0));
    fragColor = vec4(texture(Grabbed, ScreenUv() - bend).rgb + _Color.rgb * (0.15 + rim * rim), 1.0);
}
