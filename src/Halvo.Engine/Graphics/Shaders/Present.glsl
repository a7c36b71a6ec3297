#shader "Hidden/Present"
// The last pass of a frame: from linear light to sRGB.

#include "Blit.glsl"

#ifdef FRAGMENT
#ifdef MULTISAMPLED
uniform sampler2DMS uCanvas;
#else
uniform sampler2D uCanvas;
#endif

// Each sample is cut to white before they are averaged; a highlight far beyond it would bring the jagged edge back.
vec3 shown(int index)
{
    return clamp(texelFetch(uCanvas, ivec2(gl_FragCoord.xy), index).rgb, 0.0, 1.0);
}

void main()
{
#ifdef MULTISAMPLED
    vec3 light = (shown(0) + shown(1) + shown(2) + shown(3)) * 0.25;
#else
    vec3 light = shown(0);
#endif

    // Square roots follow the sRGB curve to a quarter of a step, and are far cheaper than pow() on a software driver.
    vec3 root2 = sqrt(light);
    vec3 root4 = sqrt(root2);
    vec3 curved = 0.662002687 * root2 + 0.684122060 * root4 - 0.323583601 * sqrt(root4) - 0.0225411470 * light;
    outColor = vec4(mix(curved, light * 12.92, lessThan(light, vec3(0.0031308))), 1.0);
}
#endif
