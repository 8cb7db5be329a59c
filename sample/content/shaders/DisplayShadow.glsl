// The shadow right under a figure on display. It falls only on what is in the display depth texture: the podium.
#shader "Sample/DisplayShadow"
#include "Sample/Flatten"

#pass Forward
#blend SrcAlpha OneMinusSrcAlpha
#zwrite Off
#stencil 128 NotEqual Replace 128 128
#vertex
void main() { Flatten(vec2(0.0), 0.03); }
#fragment
uniform sampler2D _PlaneShadowCastDepthTex;
uniform float _DisplayShadowRenderScale;

void main()
{
    if (texelFetch(_PlaneShadowCastDepthTex, ivec2(gl_FragCoord.xy / _DisplayShadowRenderScale), 0).r >= 1.0)
        discard;
    fragColor = vec4(ShadowColor, 0.14);
}
