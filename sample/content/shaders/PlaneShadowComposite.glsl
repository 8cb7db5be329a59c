// Darkens the picture by the blurred red of the cast texture, except where its green marks a figure.
#shader "Sample/PlaneShadowComposite"
#include "Sample/Flatten"

#pass Composite
#vertex
void main() { FullScreenVertex(); }
#fragment
uniform sampler2D _tempColorTarget;
uniform sampler2D _PlaneShadowCastTex;

void main()
{
    vec2 texel = 1.5 / vec2(textureSize(_PlaneShadowCastTex, 0));
    float shadow = 0.0;
    for (int x = -1; x <= 1; x++)
        for (int y = -1; y <= 1; y++)
            shadow += texture(_PlaneShadowCastTex, vUv.xy + vec2(x, y) * texel).r / 9.0;
    shadow *= 1.0 - texture(_PlaneShadowCastTex, vUv.xy).g;
    fragColor = vec4(mix(texture(_tempColorTarget, vUv.xy).rgb, ShadowColor, shadow * 0.3), 1.0);
}
