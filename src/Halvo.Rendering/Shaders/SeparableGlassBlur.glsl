#shader "Hidden/SeparableGlassBlur"

#include "Gaussian.glsl"
