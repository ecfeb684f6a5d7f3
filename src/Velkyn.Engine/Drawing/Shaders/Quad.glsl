layout(location = 0) in vec4 inPlace; // pixel x, y; page u, v
layout(location = 1) in vec4 inBounds;
layout(location = 2) in vec4 inValues; // paint x, y; page slot; light
layout(location = 3) in vec4 inTint;

uniform vec4 projection; // scale x, y; offset x, y

out vec2 uv;
out float light;
flat out vec4 bounds;
flat out vec2 paint;
flat out float slot;
flat out vec4 tint;

void main()
{
    gl_Position = vec4(inPlace.xy * projection.xy + projection.zw, 0.0, 1.0);
    uv = inPlace.zw;
    bounds = inBounds;
    paint = inValues.xy;
    slot = inValues.z;
    light = inValues.w;
    tint = vec4(inTint.rgb * inTint.a, inTint.a);
}
