// Instanced tufts that bend in the wind, and grow out of the ground as they come into the depth window.
#shader "Sample/Grass"
#include "Sample/Scenery"

uniform float _GlobalTime;
uniform float _InstanceGrassOffsetZ;

#pass Forward
#cull Off
#vertex
void main()
{
    DefaultVertex();
    // The gusts travel with the terrain.
    float gust = sin(_GlobalTime * (2.0 + abs(_InstanceGrassOffsetZ)) - vWorldPosition.z * 0.7 + vWorldPosition.x);
    vWorldPosition.y *= 1.0 - smoothstep(25.0, 30.0, vWorldPosition.z - _CameraPosition.z);
    vWorldPosition.x += gust * 0.5 * vWorldPosition.y * vWorldPosition.y;
    Roll();
}
#fragment
void main() { fragColor = Hazed(Shaded(vColor.rgb, Sunlight())); }
