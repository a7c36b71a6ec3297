#shader "Halvo/Backdrop"
// A square picture that covers the whole view, behind everything, wherever the camera stands.

#queue 1000
#depth off
#cull off

#property color   _Color   white  // Multiplies the picture.
#property picture _MainTex white
#property float   _Zoom    1 range 1 16  // How much larger it is shown, about the middle of the view's top edge.

varying vec2 vUv;

#ifdef VERTEX
void main()
{
    vec2 seen = uTargetSize.xy / max(uTargetSize.x, uTargetSize.y);
    vUv = (aUv - vec2(0.5, 1.0)) * seen / _Zoom + vec2(0.5, 0.5 + 0.5 * seen.y);
    gl_Position = vec4(aUv * 2.0 - 1.0, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
void main()
{
    outColor = _Color * texture(_MainTex, vUv);
}
#endif
