// Ground and sky: painted colours that take the sun's shadows.
#shader "Sample/Land"
#include "Sample/Scenery"

#pass Forward
#vertex
void main() { SceneryVertex(); }
#fragment
void main() { fragColor = Hazed(Shaded(vColor.rgb, max(Sunlight(), vUv.y))); }
