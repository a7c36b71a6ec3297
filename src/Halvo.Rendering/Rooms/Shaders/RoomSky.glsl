#shader "Halvo/RoomSky"
// A fair sky with a few clouds.

#property color _Zenith     0.44 0.63 0.88 1
#property color _Horizon    0.87 0.91 0.95 1
#property color _Color      1.00 0.98 0.95 1  // The clouds.
#property map   _Clouds     black             // Their cover, on a level sheet overhead.
#property float _Brightness 1 range 0 10

#include "Sky.glsl"

#ifdef FRAGMENT
void main()
{
    vec3 direction = normalize(vDirection);
    float height = max(direction.y, 0.0);
    float haze = (1.0 - height) * (1.0 - height);
    vec3 sky = mix(_Zenith.rgb, _Horizon.rgb, haze * haze * haze);
    float cover = textureLod(_Clouds, direction.xz / (height + 0.16) * 0.16, 0.0).r * min(height * 7.0, 0.9);
    outColor = vec4(mix(sky, _Color.rgb * 1.25, cover) * _Brightness, 1.0);
}
#endif
