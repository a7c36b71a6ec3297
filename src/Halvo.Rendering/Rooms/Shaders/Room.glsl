#shader "Halvo/Room"
// A surface of a furnished room, lit by its light map. Keywords: GLOSSY adds reflections, THIN shows the back too, and CUT_OUT
// takes the outline from the pattern's alpha.

#cull off if THIN
#cull off if CUT_OUT
#blend alpha if CUT_OUT
#queue 2600 if CUT_OUT

#property picture _MainTex    white          // Multiplies the vertex colour; its alpha dulls the gloss.
#property map     _LightMap   black          // The light that falls on the surface, as light / (light + 1).
#property float   _Glossiness 0 range 0 1    // From matt to polished.
#property float   _Metallic   0 range 0 1    // From paint to bare metal.
#property float   _Glow       0 range 0 100  // The surface's own light.

// At a mesh's outline the middle of a pixel may lie off the surface, and must be kept out of another's part of the light map.
// The corners of its own part come in place of the tangent.
flat varying vec4 vChart;
varying vec2 vLightUv;
varying vec2 vUv;
flat varying vec3 vColor;
#ifdef GLOSSY
varying vec3 vPosition;
varying vec3 vNormal;
#endif

#ifdef VERTEX
void main()
{
    vec4 position = uModel * vec4(aPosition, 1.0);
    vChart = aTangent;
    vLightUv = aUv2;
    vUv = aUv;
    vColor = aColor.rgb;
#ifdef GLOSSY
    vPosition = position.xyz;
    vNormal = mat3(uNormalMatrix) * aNormal;
#endif
    gl_ClipDistance[0] = dot(position, uClipPlane);
    gl_Position = uViewProjection * position;
}
#endif

#ifdef FRAGMENT
#include "Lighting.glsl"

// Floors are seen at a slant, where the usual level would wipe their joints out.
const float Sharpening = -0.8;

void main()
{
    vec4 body = vec4(vColor, 1.0);
#ifdef HAS_MainTex
    body *= texture(_MainTex, unslid(vUv), Sharpening);
#endif
#ifdef CUT_OUT
    if (body.a < 0.15)
        discard;
#endif

    vec3 light = vec3(0.0);
    float exposed = 1.0;
#ifdef HAS_LightMap
    vec3 code = textureLod(_LightMap, clamp(vLightUv, vChart.xy, vChart.zw), 0.0).rgb;
    light = code / (1.002 - code);
    exposed = min(light.g * 2.0, 1.0);
#endif
    outColor = vec4(body.rgb * (light * (1.0 - _Metallic) + _Glow), body.a);

#ifdef GLOSSY
    vec3 view = towardsEye(vPosition);
    vec3 normal = normalize(vNormal);
    float grazing = max(1.0 - abs(dot(normal, view)), 0.0);
    float fresnel = grazing * grazing * grazing * grazing * grazing * _Glossiness * _Glossiness;
    vec3 reflectance = mix(mix(vec3(0.04), body.rgb, _Metallic), vec3(1.0), fresnel) * body.a;
    vec3 reflected = environment(vPosition, reflect(-view, normal), min((1.0 - _Glossiness) * 1.4, 1.0));

    // A glowing globe is dimmer towards its rim, which is all that shows it to be round.
    outColor.rgb -= body.rgb * _Glow * 0.72 * sqrt(grazing);
    outColor.rgb = mix(outColor.rgb, reflected * exposed, reflectance);
#endif
}
#endif
