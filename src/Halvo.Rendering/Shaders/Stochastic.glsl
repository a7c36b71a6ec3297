#shader "Halvo/Stochastic"
// A sheet whose texture does not visibly repeat. A grid of triangles is laid over it; each corner shifts the texture by a
// random amount, and a point blends its three corners. It suits irregular textures only.

#include "SheetSurface.glsl"

#property float _istro      1 range 0 1  // At 0 the texture repeats as it is.
#property float _Stochastic 1 range 0 1  // How far the corners may shift it, as a share of a tile.
#property map   _Smoothness white        // In red, multiplies _Glossiness.

#ifdef FRAGMENT
struct Scatter
{
    mat3x2 places;
    vec3 weights;
};

vec2 shiftAt(vec2 corner)
{
    return randomAt(corner) * _Stochastic * sign(_istro);
}

Scatter scatter(vec2 uv)
{
    vec2 skewed = mat2(2.0, 0.0, -1.1547, 2.3094) * uv;
    vec2 cell = floor(skewed);
    vec2 inside = skewed - cell;
    float upper = step(1.0, inside.x + inside.y);
    vec3 weights = vec3(abs(1.0 - inside.x - inside.y), mix(inside, 1.0 - inside.yx, upper));

    // An even blend would wash the contrast out, so each corner keeps most of its surroundings to itself.
    weights *= weights * weights;
    weights *= weights;
    return Scatter(
        mat3x2(uv + shiftAt(cell + upper), uv + shiftAt(cell + vec2(1.0, 0.0)), uv + shiftAt(cell + vec2(0.0, 1.0))),
        weights / dot(weights, vec3(1.0)));
}

vec4 scattered(sampler2D source, Scatter at)
{
    vec2 alongX = dFdx(vUv);
    vec2 alongY = dFdy(vUv);
    return textureGrad(source, at.places[0], alongX, alongY) * at.weights.x +
           textureGrad(source, at.places[1], alongX, alongY) * at.weights.y +
           textureGrad(source, at.places[2], alongX, alongY) * at.weights.z;
}

void main()
{
    Scatter at = scatter(vUv);
    vec2 slope = vec2(0.0);
    vec2 finish = vec2(_Metallic, _Glossiness);
#ifdef HAS_BumpMap
    slope = slopeOf(scattered(_BumpMap, at), _BumpScale);
#endif
#ifdef HAS_Smoothness
    finish.y *= scattered(_Smoothness, at).r;
#endif
    emitSheet(scattered(_MainTex, at), slope, finish, 1.0, vec3(0.0));
}
#endif
