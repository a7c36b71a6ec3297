// The lights and the surroundings that the camera sees, and the probe that serves the mesh.

uniform int uLightCount;
uniform vec4 uLightPlacement[4];  // The direction towards the light with w = 0, or its position with w = 1 / range.
uniform vec4 uLightRadiance[4];
uniform vec4 uAmbientSky;
uniform vec4 uAmbientGround;

uniform samplerCube uEnvironment;
uniform vec4 uProbe;  // Where the cube was taken; w is the number of its coarsest useful level.
uniform vec4 uProbeMin;  // The walls of the box, if w is 1.
uniform vec4 uProbeMax;

vec3 ambient(vec3 normal)
{
    return mix(uAmbientGround.rgb, uAmbientSky.rgb, normal.y * 0.5 + 0.5);
}

// What light number i sends to a position, and from which direction.
vec3 incoming(int i, vec3 position, out vec3 towardsLight)
{
    vec4 placement = uLightPlacement[i];
    vec3 offset = placement.xyz - position * sign(placement.w);
    float fade = max(1.0 - dot(offset, offset) * placement.w * placement.w, 0.0);
    towardsLight = normalize(offset);
    return uLightRadiance[i].rgb * fade * fade;
}

// The light that comes to a position from a direction, blurred for a roughness between 0 and 1.
vec3 environment(vec3 position, vec3 direction, float roughness)
{
    vec3 toWalls = max((uProbeMax.xyz - position) / direction, (uProbeMin.xyz - position) / direction);
    vec3 onWall = position + direction * min(toWalls.x, min(toWalls.y, toWalls.z));
    return textureLod(uEnvironment, uProbeMin.w > 0.5 ? onWall - uProbe.xyz : direction, roughness * uProbe.w).rgb;
}
