// With the keyword CURVE, bends a stack so that its base follows half an ellipse.

#property float  _CurveRadius 0        // The depth of the half ellipse in world units, along _Forward; below 0, against it.
#property float  _XRadius     50       // Half its width, in hundredths of the stack's.
#property vector _Forward     0 0 1 0  // The stack's forward direction in the world.

#ifdef VERTEX
// Moves a point of the world and its texture coordinates, and gives the rotation of the surface there.
mat3 bend(inout vec3 position, inout vec2 uv)
{
#ifdef CURVE
    vec3 right = normalize(uGroup[0].xyz);
    vec3 forward = _Forward.xyz;
    vec3 offset = position - uGroup[3].xyz;
    float halfWidth = length(uGroup[0].xyz) * _XRadius * 0.01;
    float across = clamp(dot(offset, right) / halfWidth, -1.0, 1.0);
    float bulge = sqrt(1.0 - across * across);

    // A pattern runs along the arc. Laid out along the base, it would be stretched at both ends.
    uv.x += (asin(across) * 0.6366 - across) * 0.5 * min(abs(_CurveRadius) / halfWidth, 1.0);

    // The sheets keep their distance along the normal. At its very ends the ellipse turns too tightly for that.
    vec2 turned = normalize(vec2(_CurveRadius * across, halfWidth * max(bulge, 0.25)));
    vec3 normal = right * turned.x + forward * turned.y;
    vec3 tangent = right * turned.y - forward * turned.x;
    position += forward * _CurveRadius * bulge + (normal - forward) * dot(offset, forward);
    return mat3(1.0) + outerProduct(tangent - right, right) + outerProduct(normal - forward, forward);
#else
    return mat3(1.0);
#endif
}
#endif
