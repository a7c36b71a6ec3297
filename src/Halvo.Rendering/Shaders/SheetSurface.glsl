// How a woven or leafed sheet answers to light. The main texture multiplies its colour and its coverage.

#include "Stack.glsl"

#property color _Color      white           // The colour of the threads; alpha is their coverage.
#property float _Cutoff     0   range 0 1   // Coverage below this is a gap.
#property float _Metallic   0   range 0 1   // From cloth to bare metal.
#property float _Glossiness 0.3 range 0 1   // From matt to polished.
#property map   _BumpMap    flat            // Slopes in red and green.
#property float _BumpScale  1   range -2 2  // Their steepness.

#ifdef FRAGMENT
// The finish is how metallic and how glossy the point is; the glow is its own light.
void emitSheet(vec4 weave, vec2 slope, vec2 finish, float occlusion, vec3 glow)
{
    vec3 view = towardsEye(vPosition);
    vec3 normal = tilted(slope);
    vec3 color = _Color.rgb * weave.rgb;

    // Threads have a thickness, so the gaps close towards a grazing view.
    float coverage = _Color.a * weave.a * step(_Cutoff, weave.a);
    coverage += coverage * (1.0 - coverage) * (1.0 - abs(dot(vNormal, view)));

    vec3 lit = vLight * (1.0 + dot(vTangent * slope.x + vBitangent * slope.y, vec3(0.35, 0.5, 0.0)));
    vec3 light = color * lit * (1.0 - 0.8 * finish.x);
    vec3 sheen = mix(vec3(0.08 * finish.y), color * 0.8, finish.x);
    if (finish.x > 0.0 || finish.y > 0.4)
        light += sheen * mirrored(view, normal, finish.y);
    else
        light += sheen * lit * finish.y;

    // Cloth is thin enough to glow with what lies behind it.
    vec3 through = color * 0.2 * (1.0 - finish.x) * (1.0 - coverage * coverage);
    emitFilm((light * occlusion * (1.0 - through) + glow) * coverage, mix(vec3(1.0), through, coverage));
}
#endif
