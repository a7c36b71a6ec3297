#shader "Halvo/Blur"
// Blurs what lies behind it, and does nothing else.

#screencopy 0.06
#screenblur _Size

#include "Stack.glsl"

#property float _Size 4 range 0 10  // How far it blurs.

#ifdef FRAGMENT
void main()
{
    // Even the sharpest blurred copy is soft, so the smallest sizes fade it out.
    float blurred = min(_Size, 1.0);
    emit(screenColor(screenUv()) * blurred, vec3(1.0 - blurred));
}
#endif
