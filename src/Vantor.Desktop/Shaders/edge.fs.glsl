#version 330

// The frame drawn so far, copied; sampled bilinearly, so a lookup between pixels averages them.
uniform sampler2D texture0;
// One pixel of the copy in texture coordinates.
uniform vec2 pixel;

out vec4 finalColor;

// Below this contrast (in luma) round a pixel nothing is smoothed: most of the frame is left as it is.
const float Threshold = 0.06;
// The blend direction is at most this many pixels long.
const float Span = 6.0;

float Luma(vec3 color)
{
    return dot(color, vec3(0.299, 0.587, 0.114));
}

// An edge filter in the manner of fast approximate anti-aliasing: the luma of four diagonal neighbours (each lookup
// the average of four pixels) gives the direction along the edge, and the pixel is blended with samples along it.
void main()
{
    vec2 uv = gl_FragCoord.xy * pixel;
    vec3 middle = texture(texture0, uv).rgb;
    float lumaNW = Luma(texture(texture0, uv + vec2(-0.5, 0.5) * pixel).rgb);
    float lumaNE = Luma(texture(texture0, uv + vec2(0.5, 0.5) * pixel).rgb);
    float lumaSW = Luma(texture(texture0, uv + vec2(-0.5, -0.5) * pixel).rgb);
    float lumaSE = Luma(texture(texture0, uv + vec2(0.5, -0.5) * pixel).rgb);
    float lumaM = Luma(middle);
    float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
    float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
    if (lumaMax - lumaMin < max(Threshold, lumaMax * 0.125))
    {
        finalColor = vec4(middle, 1.0);
        return;
    }

    vec2 direction = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
    float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * (0.25 / 8.0), 1.0 / 128.0);
    float scale = 1.0 / (min(abs(direction.x), abs(direction.y)) + reduce);
    direction = clamp(direction * scale, vec2(-Span), vec2(Span)) * pixel;

    vec3 near = 0.5 * (texture(texture0, uv - direction / 6.0).rgb + texture(texture0, uv + direction / 6.0).rgb);
    vec3 wide = 0.5 * near + 0.25 * (texture(texture0, uv - direction * 0.5).rgb + texture(texture0, uv + direction * 0.5).rgb);
    float lumaWide = Luma(wide);
    // The wide blend reaches past the edge when its luma leaves the neighbourhood's range; the near one then.
    finalColor = vec4(lumaWide < lumaMin || lumaWide > lumaMax ? near : wide, 1.0);
}
