#shader "Halvo/GlassEdge"
// The polished edge of a pane. One looks into it along the whole width of the glass, so it is far deeper in colour than the
// face, and greener from the iron in it. The far edges show from inside.

#cull off

#include "Stack.glsl"

#property color _Color      0.968 0.986 0.978 1  // The colour of the face; alpha is its strength.
#property color _SpecColor  0.228 0.228 0.228 1  // What the surface reflects straight on.
#property float _Glossiness 1 range 0 1          // From matt to polished.
#property float _Thickness  1 range 0.25 4       // In panes of 6 mm.

#ifdef FRAGMENT
const float Thicknesses = 22.0;
const vec3 Iron = vec3(0.40, 0.16, 0.20);

void main()
{
    vec3 view = towardsEye(vPosition);
    vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
    float facing = abs(dot(normal, view));

    // Light that enters the faces nearby keeps even a dark edge from going black.
    // A thicker pane gathers the light of a wider face into its edge, and looks deeper into it.
    vec3 absorbed = -log(max(_Color.rgb, 1e-3)) * _Color.a * Thicknesses * sqrt(_Thickness);
    absorbed = mix(absorbed, vec3(dot(absorbed, vec3(0.333))), 0.2) / (1.0 + dot(absorbed, vec3(0.1))) + Iron;

    // The light comes in bands, one for each time that it has bounced between the faces.
    float bounces = vOutline.y * 0.55 + dot(view, vBitangent) * 2.5 + vOutline.x * 0.35;
    float band = abs(fract(bounces) * 2.0 - 1.0);
    vec3 deep = exp(-absorbed * (gl_FrontFacing ? 1.5 - 0.85 * band : 0.8 - 0.3 * band));

    vec3 gloss = fresnel(_SpecColor.rgb * 1.5, facing) * (gl_FrontFacing ? 1.0 : 0.3);
    float piped = gl_FrontFacing ? 0.75 : 0.45;
    vec3 light = deep * piped * ambient(vec3(0.0)) * (1.0 - gloss) + gloss * mirrored(view, normal, _Glossiness);

    // The arris, where the edge meets the next surface, is slightly rounded and always catches some light.
    float arris = clamp(1.4 - (1.0 - abs(vOutline.y)) * halfSizeOnScreen().y, 0.0, 1.0);
    float sparkle = 0.5 + 0.5 * sin(dot(view, vTangent) * 9.0 + dot(view, normal) * 6.0);
    light += vLight * arris * sparkle * sparkle * _Glossiness * (gl_FrontFacing ? 0.4 : 0.08);
    emit(light, deep * (1.0 - piped) * (1.0 - gloss));
}
#endif
