// Enlarges pixel art by the xBR rules (level 2): where an edge runs across a corner of a texel, that corner is cut
// off along the edge and takes the colour from beyond it. settings.xy is the picture's size in texels.
//
// The neighbours of the texel E, turned so that the corner in question is the lower right one:
//
//        B  C
//     D  E  F  F4
//     G  H  I  I4
//        H5 I5

vec2 texelSize;
vec2 centre;

vec4 neighbour(float x, float y)
{
    return sampleAt(bounds.xy + (centre + vec2(x, y)) * texelSize);
}

// The eye weighs brightness far above colour, so the distance is taken in YUV.
float distanceOf(vec4 a, vec4 b)
{
    const mat3 TO_YUV = mat3(0.299, -0.169, 0.5, 0.587, -0.331, -0.419, 0.114, 0.5, -0.081);
    return dot(abs(TO_YUV * (a.rgb - b.rgb)), vec3(48.0, 7.0, 6.0));
}

// How much of a target pixel lies beyond the line dot(place, normal) = offset.
float beyond(vec2 place, vec2 normal, float offset, float pixel)
{
    return clamp((dot(place, normal) - offset) / (pixel * length(normal)) + 0.5, 0.0, 1.0);
}

// The place is inside E, from -0.5 to 0.5, and grows towards the corner.
vec4 cutCorner(
    vec4 color, vec2 place, float pixel,
    vec4 b, vec4 c, vec4 d, vec4 e, vec4 f, vec4 g, vec4 h, vec4 i, vec4 f4, vec4 i4, vec4 h5, vec4 i5)
{
    float along = distanceOf(e, c) + distanceOf(e, g) + distanceOf(i, f4) + distanceOf(i, h5) + 4.0 * distanceOf(h, f);
    float across = distanceOf(h, d) + distanceOf(h, i5) + distanceOf(f, i4) + distanceOf(f, b) + 4.0 * distanceOf(e, i);
    bool edge = along < across && e != f && e != h;

    bool shallow = 2.0 * distanceOf(f, g) <= distanceOf(h, c) && e != g && d != g;
    bool steep = 2.0 * distanceOf(h, c) <= distanceOf(f, g) && e != c && b != c;
    float cover = beyond(place, vec2(1.0, 1.0), 0.5, pixel);
    cover = max(cover, shallow ? beyond(place, vec2(0.5, 1.0), 0.25, pixel) : 0.0);
    cover = max(cover, steep ? beyond(place, vec2(1.0, 0.5), 0.25, pixel) : 0.0);

    return mix(color, distanceOf(e, f) <= distanceOf(e, h) ? f : h, edge ? cover : 0.0);
}

vec4 shade()
{
    texelSize = max(bounds.zw - bounds.xy, 1e-9) / max(settings.xy - 1.0, 1.0);
    vec2 position = (uv - bounds.xy) / texelSize;
    centre = floor(position + 0.5);
    vec2 place = position - centre;
    float pixel = max(fwidth(position.x), 1e-4);

    vec4 a1 = neighbour(-1.0, -2.0), b1 = neighbour(0.0, -2.0), c1 = neighbour(1.0, -2.0);
    vec4 a0 = neighbour(-2.0, -1.0), d0 = neighbour(-2.0, 0.0), g0 = neighbour(-2.0, 1.0);
    vec4 a = neighbour(-1.0, -1.0), b = neighbour(0.0, -1.0), c = neighbour(1.0, -1.0);
    vec4 d = neighbour(-1.0, 0.0), e = neighbour(0.0, 0.0), f = neighbour(1.0, 0.0);
    vec4 g = neighbour(-1.0, 1.0), h = neighbour(0.0, 1.0), i = neighbour(1.0, 1.0);
    vec4 c4 = neighbour(2.0, -1.0), f4 = neighbour(2.0, 0.0), i4 = neighbour(2.0, 1.0);
    vec4 g5 = neighbour(-1.0, 2.0), h5 = neighbour(0.0, 2.0), i5 = neighbour(1.0, 2.0);

    vec4 color = cutCorner(e, place, pixel, b, c, d, e, f, g, h, i, f4, i4, h5, i5);
    color = cutCorner(color, vec2(-place.x, place.y), pixel, b, a, f, e, d, i, h, g, d0, g0, h5, g5);
    color = cutCorner(color, vec2(place.x, -place.y), pixel, h, i, d, e, f, a, b, c, f4, c4, b1, c1);
    color = cutCorner(color, -place, pixel, h, g, f, e, d, c, b, a, d0, a0, b1, a1);
    return color * tint;
}
