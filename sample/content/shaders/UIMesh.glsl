#shader "UI/Mesh"
#queue 3000
#property _MainTex texture white
#property _Color color 1 1 1 1
#property _ShadowColor color 0 0 0 1
#property _OutlineColor color 0 0 0 1
#property _VertOffset vector 0 0 1 1
#property _pos_offset_size_offset vector 0 0 1 1
#property _colorInt vector 65535 65535 0 0

#pass Unlit
#blend SrcAlpha OneMinusSrcAlpha
#zwrite Off
#cull Off
#vertex
// A baked animation's 0xRRGGBBAA, which arrives as its upper and lower half.
vec4 AnimatedColor()
{
    ivec2 halves = ivec2(_colorInt.xy);
    return vec4(halves.x >> 8, halves.x & 255, halves.y >> 8, halves.y & 255) / 255.0;
}

void main()
{
    // The depth only tells the copies apart: 0 the graphic, 1 its shadow, 2 its outline.
    vec4 copy = aPosition.z > 1.5 ? _OutlineColor : _ShadowColor;
    vColor = (aPosition.z < 0.5 ? _Color : vec4(copy.rgb, copy.a * _Color.a)) * AnimatedColor();
    vUv = aUv;
    vec2 place = aPosition.xy * _VertOffset.zw + _VertOffset.xy;
    place = place * _pos_offset_size_offset.zw + _pos_offset_size_offset.xy;
    gl_Position = _ViewProjection * ObjectToWorld() * vec4(place, 0.0, 1.0);
}

#fragment
void main() { fragColor = texture(_MainTex, vUv.xy) * vColor; }
