#shader "Halvo/Standard"

#include "Surface.glsl"
#include "StandardSurface.glsl"
