// Ground and sky: painted colours that take the sun's shadows.
#shader "Sample/Land"

#pass Forward
#fragment
void main()
{
    float sun = LightVisibility(vWorldPosition);
    fragColor = vec4(vColor.rgb * mix(vec3(0.66, 0.68, 0.76), vec3(1.0), max(sun, vUv.y)) * 0.96, 1.0);
}
