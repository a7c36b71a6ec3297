#shader "Halvo/Glass"
// The face of a pane that is turned to the viewer. It stands for the whole pane: both surfaces, and the body between them.

// What a relief shows through it is fetched from within its own outline (see refracted()), so the copy needs no margin.
#screencopy 0 if HAS_BumpMap

#include "Stack.glsl"

#property color _Color             0.968 0.986 0.978 1  // What the body lets through; alpha 0 leaves one bare surface.
#property color _SpecColor         0.228 0.228 0.228 1  // What one surface reflects straight on; the default is an index of 1.52.
#property float _Glossiness        1    range 0 1       // From matt to polished.
#property float _Thickness         1    range 0.25 4    // In panes of 6 mm, which _Color is measured for.
#property picture _SpecGlossMap    white                // Multiplies the two above.
#property map   _BumpMap           flat                 // The relief: slopes in red and green, height in blue.
#property float _BumpScale         1    range -2 2      // Its steepness; below 0 it turns inside out.
#property float _RefractionAmount  0.5  range 0 1       // How far a slope shifts what lies behind; with _Behind, 0.5 bends the light as glass does.
#property float _Behind            0    range 0 100     // How far what the pane is seen against stands behind it, in the world's units; 0 if unknown.

#property float _AffectsRefraction 0    range 0 1       // How far the height, through these levels, scales that shift.
#property float _INMin             0    range 0 1       // The height that counts as none.
#property float _INMiddle          1    range 0.1 10    // Above 1, lifts the heights in between.
#property float _INMax             1    range 0 1       // The height that counts as full.
#property float _OUTMin            0    range 0 1       // The result for none.
#property float _OUTMax            1    range 0 1       // The result for full.

#property float _AffectsColor      0    range 0 1       // How far the height, through levels of its own, deepens the tint.
#property float _INMinCOLOR        0    range 0 1
#property float _INMiddleCOLOR     1    range 0.1 10
#property float _INMaxCOLOR        1    range 0 1
#property float _OUTMinCOLOR       0    range 0 1
#property float _OUTMaxCOLOR       1    range 0 1

#ifdef FRAGMENT
const float Index = 1.52;
const float Reach = 0.07;

float levels(float height, float inMin, float middle, float inMax, float outMin, float outMax)
{
    float share = clamp((height - inMin) / max(inMax - inMin, 1e-3), 1e-4, 1.0);
    return mix(outMin, outMax, pow(share, 1.0 / middle));
}

// Where a point of the world lies on the screen, in heights of the picture.
vec2 onScreen(vec3 position)
{
    vec4 clip = uViewProjection * vec4(position, 1.0);
    return clip.xy / clip.w * vec2(0.5 * uTargetSize.x * uTargetSize.w, 0.5);
}

// How far on the screen what lies behind is shifted by a slope, across the pattern and along it, in heights of the picture.
void lensShift(vec3 tilt, out vec2 across, out vec2 along)
{
    if (_Behind > 0.0)
    {
        // A reed is a lens: a ray that leaves it bent by some angle misses what it would have met by that angle times the distance,
        // so a room a few metres behind breaks into bands while a print just behind barely moves.
        vec3 view = towardsEye(vPosition);
        vec3 normal = normalize(vNormal);
        vec3 behind = vPosition - view * (_Behind / max(abs(dot(view, normal)), 0.2));
        float bend = -(Index - 1.0) * 2.0 * _RefractionAmount * _Behind;
        vec2 straight = onScreen(behind);
        across = onScreen(behind + vTangent * dot(tilt, vTangent) * bend) - straight;
        along = onScreen(behind + vBitangent * dot(tilt, vBitangent) * bend) - straight;
        return;
    }

    // In a picture of the glass alone nothing says how far its backdrop lies: the shift grows with the pattern on the screen, so
    // a thumbnail looks like the pane.
    vec2 texels = vec2(dFdy(vUv.y), dFdx(vUv.y));
    float tileSize = min(inversesqrt(max(dot(texels, texels), 1e-12)) * uTargetSize.w, 0.8);
    float strength = _RefractionAmount * tileSize * -0.26;
    across = (mat3(uView) * vTangent).xy * dot(tilt, vTangent) * strength;
    along = (mat3(uView) * vBitangent).xy * dot(tilt, vBitangent) * strength;
}

// What lies behind, seen through a slope.
vec3 refracted(vec3 tilt)
{
    vec2 across;
    vec2 along;
    lensShift(tilt, across, along);

    // Near the outline it dies away, or it would tear up the pane's edge and fetch what lies beside the layers behind. Each way
    // only towards the edges that it points at, so that a reed bends the view alike up to its ends.
    vec2 inside = (0.97 - abs(vOutline)) * halfSizeOnScreen() * uTargetSize.w;
    vec2 room = clamp(inside * 0.7, 1e-5, Reach);
    vec2 shift = across * room.x * inversesqrt(room.x * room.x + dot(across, across)) +
                 along * room.y * inversesqrt(room.y * room.y + dot(along, along));

    // A lens squeezes many pixels into one, and a single sample of them would sparkle.
    vec2 uv = screenUv() + shift * vec2(uTargetSize.y * uTargetSize.z, 1.0);
    vec2 alongX = dFdx(uv);
    vec2 alongY = dFdy(uv);
    vec2 first = alongX * 0.125 + alongY * 0.375;
    vec2 second = alongX * 0.375 - alongY * 0.125;
    return (screenColor(uv + first) + screenColor(uv - first) + screenColor(uv + second) + screenColor(uv - second)) * 0.25;
}

// What a pane reflects and lets through of light of one polarisation, of which each surface reflects the share given. Without
// a far surface (alpha 0) only the near one counts.
void bounces(vec3 near, vec3 body, out vec3 reflected, out vec3 transmitted)
{
    vec3 far = near * _Color.a;
    vec3 entered = (1.0 - near) * body / (1.0 - near * far * body * body + 1e-5);
    transmitted = entered * (1.0 - far);
    reflected = near + entered * far * body * (1.0 - near);
}

#ifdef HAS_BumpMap
// A relief is a curved mirror: across one pixel a reed turns its reflection through a wide sweep of the room, and a single
// sample of that sweep draws the edges of what it reflects as hard, stretched shapes. Averaged over the sweep, as the eye sees
// it, the reflection blurs where the surface curves fast and stays sharp where it is flat.
vec3 mirroredByRelief(vec3 view, vec3 normal, float glossiness)
{
    vec3 direction = reflect(-view, normal);
    float sweep = max(length(dFdx(direction)), length(dFdy(direction)));
    float texel = 1.5708 / float(textureSize(uEnvironment, 0).x);
    float level = log2(max(2.0 * sweep / texel, 1.0));
    return environment(vPosition, direction, max(1.0 - glossiness, level / max(uProbe.w, 1.0)));
}
#endif

void main()
{
    vec3 view = towardsEye(vPosition);
    vec3 normal = normalize(vNormal);
    float facing = abs(dot(normal, view));
    float path = _Color.a * _Thickness * inversesqrt(1.0 - (1.0 - facing * facing) / (Index * Index));
    vec3 tint = _Color.rgb;
    vec4 finish = vec4(_SpecColor.rgb, _Glossiness);
#ifdef HAS_MainTex
    vec4 stain = crisp(_MainTex, vUv);
    tint *= mix(vec3(1.0), stain.rgb, stain.a);
#endif
#ifdef HAS_SpecGlossMap
    finish *= texture(_SpecGlossMap, vUv);
#endif
#ifdef HAS_BumpMap
    vec4 relief = texture(_BumpMap, vUv);
    vec2 slope = slopeOf(relief, _BumpScale);
    vec3 tilt = vTangent * slope.x + vBitangent * slope.y;
    normal = tilted(slope);
    facing = max(dot(normal, view), 0.15 * facing);
    float strength = 1.0;
    if (_AffectsRefraction + _AffectsColor > 0.0)
    {
        strength = mix(1.0, levels(relief.b, _INMin, _INMiddle, _INMax, _OUTMin, _OUTMax), _AffectsRefraction);
        float thickness = levels(relief.b, _INMinCOLOR, _INMiddleCOLOR, _INMaxCOLOR, _OUTMinCOLOR, _OUTMaxCOLOR);
        path *= mix(1.0, 2.0 * thickness, _AffectsColor);
    }
#endif

    // The light bounces between the two surfaces for ever, and these are the sums. Each polarisation bounces on its own: the
    // light along the plane of incidence is hardly reflected at a slant, so averaging the two first would reflect too much.
    vec3 body = pow(max(tint, 1e-4), vec3(path));
    vec3 across;
    vec3 along;
    polarisedFresnel(finish.rgb, facing, across, along);
    vec3 reflected;
    vec3 transmitted;
    bounces(across, body, reflected, transmitted);
    vec3 reflectedAlong;
    vec3 transmittedAlong;
    bounces(along, body, reflectedAlong, transmittedAlong);
    transmitted = 0.5 * (transmitted + transmittedAlong);
    vec3 light = vec3(0.0);
#ifndef _GLOSSYREFLECTIONS_OFF
#ifdef HAS_BumpMap
    light = 0.5 * (reflected + reflectedAlong) * mirroredByRelief(view, normal, finish.a);
#else
    light = 0.5 * (reflected + reflectedAlong) * mirrored(view, normal, finish.a);
#endif
#endif

#ifdef HAS_BumpMap
    // A steep slope traps light, and one that leans to the sky gathers it: this shows a relief even before a plain wall.
    float gathered = 1.0 - 0.55 * min(dot(slope, slope), 1.0) + dot(tilt, vec3(0.3, 0.3, 0.0));
    emit(light + refracted(tilt * strength) * transmitted * max(gathered, 0.0), vec3(0.0));
#else
    emit(light, transmitted);
#endif
}
#endif
