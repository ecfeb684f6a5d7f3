// Comes before every fragment shader, which only has to define shade().

uniform sampler2D pages[PAGES];
uniform sampler2D lookup; // the material's table
uniform vec4 settings; // the material's free values
uniform int levelPages; // a bit for each page that keeps five-bit levels

in vec2 uv; // on the page
in float light; // blended between the corners
flat in vec4 bounds; // centres of the texture's first and last texel, on the page
flat in vec2 paint; // the quad's free values
flat in float slot;
flat in vec4 tint; // premultiplied

out vec4 result;

vec4 fetch(vec2 place)
{
#if PAGES > 4
    if (slot > 6.5) return textureLod(pages[7], place, 0.0);
    if (slot > 5.5) return textureLod(pages[6], place, 0.0);
    if (slot > 4.5) return textureLod(pages[5], place, 0.0);
    if (slot > 3.5) return textureLod(pages[4], place, 0.0);
#endif
#if PAGES > 2
    if (slot > 2.5) return textureLod(pages[3], place, 0.0);
    if (slot > 1.5) return textureLod(pages[2], place, 0.0);
#endif
#if PAGES > 1
    if (slot > 0.5) return textureLod(pages[1], place, 0.0);
#endif
    return textureLod(pages[0], place, 0.0);
}

// The pictures were narrowed from levels widened as c * 255 / 31 rounded down, and the driver would widen by
// rounding: c is recovered and widened the same way down, in integers, so that each of the 32 comes out exact.
vec4 widen(vec4 texel)
{
    ivec3 level = ivec3(texel.rgb * 31.0 + 0.5);
    return vec4(vec3(level * 255 / 31) / 255.0, texel.a);
}

// Clamping to the texture's own texels keeps its neighbours on the page from bleeding in, whatever the filter.
vec4 sampleAt(vec2 place)
{
    vec4 texel = fetch(clamp(place, bounds.xy, bounds.zw));
    return ((levelPages >> int(slot)) & 1) != 0 ? widen(texel) : texel;
}

vec4 shade();

void main()
{
    result = shade();

    // Empty pixels must neither mark the stencil nor take part in a multiplying blend.
    if (result.a == 0.0) discard;
}
