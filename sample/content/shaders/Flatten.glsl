// Presses a figure onto the ground, for the plane shadows.
#shader "Sample/Flatten"

const vec2 SunSlant = vec2(0.3, 0.2);
const vec3 ShadowColor = vec3(0.08, 0.1, 0.2);

#ifdef VERTEX
void Flatten(vec2 slant, float lift)
{
    DefaultVertex();
    vec2 ground = vWorldPosition.xz + slant * max(vWorldPosition.y, 0.0);
    gl_Position = _ViewProjection * vec4(ground.x, 0.02 + lift, ground.y, 1.0);
}
#endif
