// The vertex stage of a shader that a command buffer runs over a whole target.

#depth off
#cull off

#property picture _MainTex black  // The source of the blit.

varying vec2 vUv;

#ifdef VERTEX
void main()
{
    vUv = aUv;
    gl_Position = vec4(aUv * 2.0 - 1.0, 0.0, 1.0);
}
#endif
