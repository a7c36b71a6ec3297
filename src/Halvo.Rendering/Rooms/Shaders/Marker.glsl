#shader "Halvo/Marker"
// A picture at its object's origin that always faces the viewer, so that it stays round on a table top or a slanting wall. It
// shows only from the side that its object faces.

#queue 4000
#blend alpha
#depth test

#property picture _MainTex white

varying vec2 vUv;

#ifdef VERTEX
void main()
{
    vec3 center = uModel[3].xyz;
    vec3 view = towardsEye(center);
    vec2 size = vec2(length(uModel[0].xyz), length(uModel[1].xyz)) * step(dot(view, uModel[2].xyz), 0.0);

    // It stands off by its own width, clear of the frames and handles round it.
    vec3 corner = center + view * size.x + vec3(aPosition.xy * size, 0.0) * mat3(uView);
    vUv = aUv;
    gl_Position = uViewProjection * vec4(corner, 1.0);
}
#endif

#ifdef FRAGMENT
void main()
{
    // White must be far brighter than 1 to come out of the tone curve as white.
    outColor = texture(_MainTex, vUv);
    outColor.rgb *= 1.0 + 3.0 * outColor.b * outColor.a * outColor.a * outColor.a;
}
#endif
