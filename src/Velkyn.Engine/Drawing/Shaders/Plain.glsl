vec4 shade()
{
    return sampleAt(uv) * tint;
}
