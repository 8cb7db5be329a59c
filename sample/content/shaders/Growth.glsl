// Trees, rocks and flowers, in the figures' manner. The dark rim stands in for an outline, at no second pass.
#shader "Sample/Growth"
#include "Sample/Scenery"

#pass Forward
#vertex
void main() { SceneryVertex(); }
#fragment
void main()
{
    vec3 normal = normalize(vWorldNormal);
    float sun = max(smoothstep(0.4, 0.5, dot(normal, _LightDirection.xyz)), vUv.y);
    float rim = smoothstep(0.36, 0.24, dot(normal, normalize(_CameraPosition.xyz - vWorldPosition))) * vUv.x;
    fragColor = Hazed(vColor.rgb * mix(vec3(0.72, 0.74, 0.84), vec3(1.0), sun) * (1.0 - 0.3 * rim));
}
