// Colours a sprite by its hue vector: paint.x is the palette row, paint.y the mode (see HueMode.cs), and the
// transparency is in the tint. Software renderers run every branch, so all modes share one sample and one lookup.

const int HUED = 1;
const int PARTIAL = 2;
const int TEXT = 3;
const int LAND = 6;
const int LAND_HUED = 7;
const int GHOSTLY = 10;
const int SHADOW = 12;
const int GLOW = 13;
const int GUMP_OFFSET = 20;

const int RAMP_LENGTH = 32;
const int BRIGHT_ENTRY = 30;
const int HUES_PER_HALF = 2048;
const int HUE_NUMBER_BITS = 0x3FFF;

const float SAME_LEVEL = 0.5 / 255.0;
const float BORDER_LEVEL = 0.03;
const float SHADOW_OPACITY = 0.4;
const float GHOST_OPACITY = 0.5;

// Transparent for a row that holds no hue.
vec4 rampEntry(int row, int entry)
{
    bool second = row >= HUES_PER_HALF;
    ivec2 place = ivec2(second ? RAMP_LENGTH + entry : entry, ~row & (HUES_PER_HALF - 1));
    return texelFetch(lookup, place, 0) * float(uint(row) < uint(2 * HUES_PER_HALF));
}

vec4 shade()
{
    vec4 texel = sampleAt(uv);
    vec3 color = min(texel.rgb / max(texel.a, SAME_LEVEL), 1.0);
    float brightest = max(color.r, max(color.g, color.b));
    bool grey = brightest - min(color.r, min(color.g, color.b)) < SAME_LEVEL;

    int mode = int(paint.y);
    mode = mode > GUMP_OFFSET ? mode - GUMP_OFFSET : mode;
    int row = mode == GHOSTLY ? (int(paint.x) & HUE_NUMBER_BITS) - 1 : int(paint.x);
    int entry = mode == TEXT || mode == GLOW ? BRIGHT_ENTRY : int(color.r * float(RAMP_LENGTH - 1) + 0.5);
    vec4 hue = rampEntry(row, entry);

    bool hued = mode == HUED || mode == LAND_HUED || mode == GHOSTLY || mode == GLOW
        || (mode == PARTIAL && grey) || (mode == TEXT && brightest > BORDER_LEVEL);
    color = mode == GHOSTLY ? vec3(brightest) : color;
    color = hued && hue.a > 0.0 ? hue.rgb * (mode == GLOW ? brightest : 1.0) : color;
    color *= mode == SHADOW ? 0.0 : mode == LAND || mode == LAND_HUED ? light : 1.0;

    float opacity = texel.a * tint.a * (mode == SHADOW ? SHADOW_OPACITY : mode == GHOSTLY ? GHOST_OPACITY : 1.0);
    return vec4(min(color, 1.0) * opacity, opacity);
}
