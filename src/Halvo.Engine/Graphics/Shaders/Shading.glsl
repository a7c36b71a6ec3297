// How an ordinary surface answers to the lights and its surroundings.

#include "Lighting.glsl"

// The light that leaves a surface for the viewer. Coverage thins the body colour but not the gloss, as on a clear film.
vec3 shade(vec3 position, vec3 normal, vec3 albedo, float metallic, float smoothness, float occlusion, float coverage)
{
    vec3 view = towardsEye(position);
    vec3 specular = mix(vec3(0.04), albedo, metallic);
    vec3 diffuse = albedo * (1.0 - metallic) * coverage;
    float roughness = 1.0 - smoothness;
    float spread = max(roughness * roughness, 0.02);
    float spread2 = spread * spread;

    vec3 light = diffuse * ambient(normal) * occlusion;
    for (int i = 0; i < uLightCount; i++)
    {
        vec3 towardsLight;
        vec3 radiance = incoming(i, position, towardsLight);
        vec3 halfway = normalize(towardsLight + view);
        float aligned = max(dot(normal, halfway), 0.0);
        float peak = aligned * aligned * (spread2 - 1.0) + 1.0;
        float opening = dot(towardsLight, halfway);
        float highlight = spread2 / (peak * peak * max(opening * opening, 0.1) * (spread * 4.0 + 2.0));
        light += (diffuse + specular * highlight) * radiance * max(dot(normal, towardsLight), 0.0);
    }

#ifndef _GLOSSYREFLECTIONS_OFF
    float grazing = 1.0 - max(dot(normal, view), 0.0);
    grazing *= grazing;
    vec3 reflectance = mix(specular, max(specular, vec3(smoothness * smoothness)), grazing * grazing);
    light += environment(position, reflect(-view, normal), roughness) * reflectance * occlusion;
#endif
    return light;
}
