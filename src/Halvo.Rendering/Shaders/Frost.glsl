#shader "Halvo/Frost"
// An etched face. It scatters what lies behind it, the more the farther that lies, and sends back some of the light that falls
// on it: a print just behind it stays soft but readable, and a room beyond is light and colour only.

#screencopy 0.02
#beyond

#include "Stack.glsl"

#property map     _FrostTex         white          // In red: 1 is etched, 0 is clear.
#property float   _FrostClip        0   range 0 1  // Values of the map below this are clear.
#property float   _FrostIntensity   0.6 range 0 1  // How far it blurs.
#property color   _FrostColorTint   1 1 1 0.3      // Tints the etched parts; alpha is how milky they are.
#property float   _Width            300 range 10 10000  // The face's width, in millimetres.
#property float   _Height           300 range 10 10000  // Its height.
#property float   _Gap              0   range 0 10000   // From the face to the nearest sheet beyond it, in millimetres; 0 for none.

#ifdef FRAGMENT
uniform sampler2D uBeyond;         // What lies beyond all glass.
uniform sampler2D uBeyondBlurred;  // The same, widely blurred.

// An etched face sends back a part of the light that falls on it, for each share of milk, and loses a little in its tooth.
const float Backscatter = 0.35;
const float Lost = 0.02;

// How wide the light that leaves a fully etched face spreads for each millimetre that it travels, and how far the room stands.
const float Spread = 0.3;
const float Room = 400.0;

// The wide blur's reach in shares of the picture's height, and the most pixels that the few samples of a near blur can span.
const float WideReach = 0.09;
const float NearestReach = 7.0;

// Pixels on the screen for a millimetre on the face, along whichever of its sides is the less foreshortened.
float pixelsPerMillimetre()
{
    return max(max(halfSizeOnScreen().x * 2.0 / _Width, halfSizeOnScreen().y * 2.0 / _Height), 1e-3);
}

struct Behind
{
    vec4 drawn;   // What the sheets before it show, and in alpha how much of the picture beyond all glass comes through them.
    vec3 beyond;  // That picture alone.
};

Behind sampleBehind(vec2 uv)
{
    return Behind(texture(uScreen, uv), texture(uBeyond, uv).rgb);
}

// What lies behind, blurred over the radius that the sheet nearest behind needs; the room beyond it is blurred far more. The
// picture beyond all glass is taken out of what is drawn, and put back widely blurred.
vec3 scatteredBehind(float spread)
{
    float pixels = pixelsPerMillimetre();
    vec2 uv = screenUv();
    // Four samples about the middle, each between four texels, make a soft disc; a blur under half a pixel needs only one.
    vec2 near = min(spread * _Gap * pixels, NearestReach) * uTargetSize.zw;
    Behind centre = sampleBehind(uv);
    vec4 drawn = centre.drawn;
    vec3 beyond = centre.beyond;
    if (near.y * uTargetSize.y > 0.5)
    {
        drawn *= 0.2;
        beyond *= 0.2;
        for (int i = 0; i < 4; i++)
        {
            float angle = float(i) * 1.5708 + 0.4;
            Behind tap = sampleBehind(uv + near * vec2(cos(angle), sin(angle)));
            drawn += tap.drawn * 0.2;
            beyond += tap.beyond * 0.2;
        }
    }

    // The alpha says how much of the picture beyond comes through, but not in what colour: a tinted sheet gives it that, and
    // where the picture beyond shows through, what is drawn is that picture in the sheets' colour. Only a picture of some grey
    // tells the colour; in one channel of a saturated colour the gloss of the glass would outweigh it.
    vec3 ratio = (drawn.rgb + 0.002) / (beyond + 0.002);
    vec3 tinted = drawn.a * ratio / max(dot(ratio, vec3(0.2126, 0.7152, 0.0722)), 1e-3);
    float grey = min(min(beyond.r, beyond.g), beyond.b) / max(max(max(beyond.r, beyond.g), beyond.b), 1e-4);
    vec3 through = min(mix(vec3(drawn.a), tinted, clamp(grey * 3.0, 0.0, 1.0)), vec3(1.0));

    float wide = clamp(spread * Room * pixels * uTargetSize.w / WideReach, 0.0, 1.0);
    vec3 room = mix(beyond, texture(uBeyondBlurred, uv).rgb, wide);
    return max(drawn.rgb + through * (room - beyond), 0.0);
}

void main()
{
    float etched = crisp(_FrostTex, vUv).r;
    etched *= step(_FrostClip, etched);

    // A light etching leaves part of the surface smooth, and outlines show through that; it also spreads the light less.
    float rough = min(_FrostIntensity * 4.0, 1.0);
    float back = Backscatter * _FrostColorTint.a;
    float through = 1.0 - back - Lost;

    // What it lets through it scatters, and what it sends back is the light of the side that it is seen from. Both together
    // never come to more than what arrives. The step at the rim of a pattern casts a thin shadow.
    vec3 scattered = scatteredBehind(Spread * _FrostIntensity) * rough * through + vLight * back;
    scattered *= 0.975 + 0.025 * randomAt(floor(vUv * 400.0)).y - 0.45 * min(fwidth(etched), 0.6);
    vec3 tint = _FrostColorTint.rgb;
    emit(scattered * tint * etched, mix(vec3(1.0), tint * (1.0 - rough) * through, etched));
}
#endif
