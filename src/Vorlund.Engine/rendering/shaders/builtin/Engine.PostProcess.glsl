#shader "Engine/PostProcess"
#property _MainTex texture white
#property _BloomTex texture black
#property _BloomColor color 0 0 0 0
#property _BloomThreshold float 1
#property _BloomSpread float 1
#property _BloomScatter float 0.7
#property _Lut texture white
#property _LutContribution float 0
#property _BlurTex texture black
#property _DepthTex texture white
// Where the blur starts, where it is full, and the camera's near and far planes.
#property _Focus vector 0 0 0 0
// The distance in focus, and how blurred the far distance is.
#property _Lens vector 0 0 0 0
// The blades' count, curvature and rotation, and the scale of the blur.
#property _Iris vector 3 1 0 1

#ifdef FRAGMENT
// Four bilinear taps around the pixel.
vec3 Spread(float texels)
{
    vec2 d = texels / vec2(textureSize(_MainTex, 0));
    return 0.25 * (texture(_MainTex, vUv.xy + d).rgb + texture(_MainTex, vUv.xy - d).rgb
        + texture(_MainTex, vUv.xy + vec2(d.x, -d.y)).rgb + texture(_MainTex, vUv.xy - vec2(d.x, -d.y)).rgb);
}
#endif

#pass Highlights
#vertex
void main() { FullScreenVertex(); }
#fragment
void main()
{
    vec3 color = Spread(1.0);
    float brightness = max(color.r, max(color.g, color.b));
    float knee = 0.1;
    float soft = clamp(brightness - _BloomThreshold + knee, 0.0, 2.0 * knee);
    float excess = max(brightness - _BloomThreshold, soft * soft / (4.0 * knee));
    fragColor = vec4(color * excess / max(brightness, 0.0001), 1.0);
}

#pass Shrink
#vertex
void main() { FullScreenVertex(); }
#fragment
void main() { fragColor = vec4(Spread(1.0), 1.0); }

#pass Grow
#blend SrcAlpha OneMinusSrcAlpha
#vertex
void main() { FullScreenVertex(); }
#fragment
void main() { fragColor = vec4(Spread(0.75 * _BloomSpread), _BloomScatter); }

#pass Combine
#vertex
void main() { FullScreenVertex(); }
#fragment
// The look-up table is a strip of square slices: red across a slice, green upwards, blue from slice to slice.
vec3 LookUp(vec3 color)
{
    vec2 size = vec2(textureSize(_Lut, 0));
    vec3 cell = clamp(color, 0.0, 1.0) * (size.y - 1.0);
    float slice = floor(cell.b);
    vec2 uv = (vec2(slice * size.y + cell.r, cell.g) + 0.5) / size;
    return mix(textureLod(_Lut, uv, 0.0).rgb, textureLod(_Lut, uv + vec2(size.y / size.x, 0.0), 0.0).rgb, cell.b - slice);
}

void main()
{
    vec4 color = texture(_MainTex, vUv.xy);
#ifdef DEPTH_OF_FIELD
    float distance = _Focus.z * _Focus.w / (_Focus.w - texture(_DepthTex, vUv.xy).r * (_Focus.w - _Focus.z));
#ifdef BOKEH
    float blur = min(abs(1.0 - _Lens.x / distance) * _Lens.y, 1.0);
#else
    float blur = smoothstep(_Focus.x, _Focus.y, distance);
#endif
    color.rgb = mix(color.rgb, texture(_BlurTex, vUv.xy).rgb, blur);
#endif
#ifdef BLOOM
    color.rgb += texture(_BloomTex, vUv.xy).rgb * _BloomColor.rgb;
#endif
#ifdef COLOR_LOOKUP
    color.rgb = mix(color.rgb, LookUp(color.rgb), _LutContribution);
#endif
    fragColor = color;
}

// Gathers along a spiral that fills the opening of the iris.
#pass Defocus
#vertex
void main() { FullScreenVertex(); }
#fragment
void main()
{
    const int taps = 16;
    const float goldenAngle = 2.39996;
    vec2 reach = 3.0 * _Iris.w / vec2(textureSize(_MainTex, 0));
    float sector = 6.28318 / _Iris.x;
    vec3 sum = vec3(0.0);
    for (int i = 0; i < taps; i++)
    {
        float angle = float(i) * goldenAngle;
        float edge = mix(cos(sector / 2.0) / cos(mod(angle - _Iris.z, sector) - sector / 2.0), 1.0, _Iris.y);
        sum += texture(_MainTex, vUv.xy + vec2(cos(angle), sin(angle)) * reach * edge * sqrt((float(i) + 0.5) / float(taps))).rgb;
    }
    fragColor = vec4(sum / float(taps), 1.0);
}
