// Comes before every fragment shader, which only has to define shade().

uniform sampler2D pages[PAGES];
uniform sampler2D lookup; // the material's table
uniform vec4 settings; // the material's free values

in vec2 uv; // on the page
in float light; // blended between the corners
flat in vec4 bounds; // centres of the texture's first and last texel, on the page
flat in vec2 paint; // the quad's free values
flat in float slot;
flat in vec4 tint; // premultiplied

out vec4 result;

// Clamping to the texture's own texels keeps its neighbours on the page from bleeding in, whatever the filter.
vec4 sampleAt(vec2 place)
{
    place = clamp(place, bounds.xy, bounds.zw);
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

vec4 shade();

void main()
{
    result = shade();

    // Empty pixels must neither mark the stencil nor take part in a multiplying blend.
    if (result.a == 0.0) discard;
}
