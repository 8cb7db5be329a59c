// A new scene opens like an iris.
#shader "Sample/Transition"
#property _MainTex texture white
#property _Color color 0.1 0.09 0.2 1
// How far the iris is shut, the zoom, the ripple, and the glow of the iris's edge.
#property _TransitionData vector 0 0 0 0

#pass Transition
#vertex
void main() { FullScreenVertex(); }
#fragment
void main()
{
    vec2 fromMiddle = vUv.xy - vec2(0.5, 0.55);
    float reach = length(fromMiddle * _TargetSize.xy) / length(_TargetSize.xy * 0.56);
    float zoom = 1.0 - _TransitionData.y * 0.15 + sin(reach * 40.0) * _TransitionData.z * 0.02;
    vec3 color = texture(_MainTex, vUv.xy + fromMiddle * (zoom - 1.0)).rgb;
    float outside = reach - (1.0 - _TransitionData.x);
    color += vec3(1.0, 0.85, 0.5) * smoothstep(-0.06, 0.0, outside) * _TransitionData.w;
    fragColor = vec4(mix(color, _Color.rgb, smoothstep(0.0, 0.01, outside)), 1.0);
}
