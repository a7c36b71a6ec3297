#shader "Hidden/Blur"

#include "Gaussian.glsl"
