// Stands before every shader. A file is compiled twice: once with VERTEX defined and once with FRAGMENT.

uniform mat4 uModel;
uniform mat4 uGroup;       // The placement of the mesh's sorting group; without one, its own.
uniform mat4 uNormalMatrix;
uniform mat4 uView;
uniform mat4 uViewProjection;
uniform vec4 uEye;         // The camera's position with w = 1; for an orthographic one, the direction towards it with w = 0.
uniform vec4 uClipPlane;   // For gl_ClipDistance[0], in a shader whose meshes reach through mirrors.
uniform vec4 uTargetSize;  // Width and height in pixels, then their inverses.
uniform vec4 uOffset;      // Pixels by which the picture is slid, in xy: a moving camera samples a pixel at another place each time.

// The unit direction from a point in the world to the viewer.
vec3 towardsEye(vec3 position)
{
    return normalize(uEye.xyz - position * uEye.w);
}

// Applies a texture's scale and offset, which come as <name>Tiling.
vec2 tile(vec2 uv, vec4 tiling)
{
    return uv * tiling.xy + tiling.zw;
}

#ifdef VERTEX
#define varying out

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aTangent;  // The bitangent is cross(normal, tangent.xyz) * tangent.w.
layout(location = 4) in vec4 aColor;
layout(location = 5) in vec2 aUv2;
#endif

#ifdef FRAGMENT
#define varying in

layout(location = 0, index = 0) out vec4 outColor;  // Linear light.
#ifdef BLEND_DUAL
layout(location = 0, index = 1) out vec4 outTransmitted;  // The share of what lies behind that gets through.
#endif

uniform sampler2D uScreen;

// This pixel's place in the picture, from 0 to 1.
vec2 screenUv()
{
    return gl_FragCoord.xy * uTargetSize.zw;
}

// A texture coordinate where the picture's pixel would have had it unslid, so that a pattern stays as sharp as in a still
// picture, which samples it once in the middle of each pixel.
vec2 unslid(vec2 uv)
{
    return uv + dFdx(uv) * uOffset.x + dFdy(uv) * uOffset.y;
}

// What was drawn before this mesh, for a shader that asks for #screencopy.
vec3 screenColor(vec2 uv)
{
    return texture(uScreen, uv).rgb;
}
#endif
