// The vertex stage of a sky: it covers whatever the opaque meshes have left free.

#depth test
#cull off

varying vec3 vDirection;  // Away from the viewer, and not of unit length.

#ifdef VERTEX
void main()
{
    gl_Position = vec4(aUv * 2.0 - 1.0, 1.0, 1.0);
    vec4 far = inverse(uViewProjection) * vec4(gl_Position.xy, 0.9, 1.0);
    vDirection = far.xyz / far.w * uEye.w - uEye.xyz;
}
#endif
