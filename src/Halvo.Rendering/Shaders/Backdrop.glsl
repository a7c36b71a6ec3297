#shader "Halvo/Backdrop"
// A square picture that covers the whole view, behind everything, wherever the camera stands.

#queue 1000
#depth off
#cull off

#property color   _Color   white  // Multiplies the picture.
#property picture _MainTex white

varying vec2 vUv;

#ifdef VERTEX
void main()
{
    vUv = (aUv - 0.5) * uTargetSize.xy / max(uTargetSize.x, uTargetSize.y) + 0.5;
    gl_Position = vec4(aUv * 2.0 - 1.0, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
void main()
{
    outColor = _Color * texture(_MainTex, vUv);
}
#endif
