// The usual vertex stage. A shader that moves vertices defines DEFORM, before it includes this, as the name of its
// void function(inout vec3 position, inout vec3 normal, inout vec3 tangent), which works in world space.

varying vec3 vPosition;
varying vec3 vNormal;
varying vec4 vTangent;
varying vec2 vUv;
varying vec4 vColor;

#ifdef VERTEX
void main()
{
    vec3 position = (uModel * vec4(aPosition, 1.0)).xyz;
    vec3 normal = normalize(mat3(uNormalMatrix) * aNormal);
    vec3 tangent = normalize(mat3(uModel) * aTangent.xyz);
#ifdef DEFORM
    DEFORM(position, normal, tangent);
#endif
    vPosition = position;
    vNormal = normal;
    vTangent = vec4(tangent, aTangent.w * sign(determinant(mat3(uModel))));
    vUv = aUv;
    vColor = aColor;
    gl_Position = uViewProjection * vec4(position, 1.0);
}
#endif

#ifdef FRAGMENT
// The unit normal on the side that the viewer sees.
vec3 facingNormal()
{
    return normalize(gl_FrontFacing ? vNormal : -vNormal);
}

// Tilts a normal by a texel of a normal map, whose red grows with u and whose green grows with v.
vec3 bump(vec3 normal, vec3 texel, float scale)
{
    vec2 slope = (texel.xy * 2.0 - 1.0) * scale;
    vec3 bitangent = cross(vNormal, vTangent.xyz) * vTangent.w;
    return normalize(vTangent.xyz * slope.x + bitangent * slope.y + normal * max(texel.z * 2.0 - 1.0, 0.05));
}
#endif
