#version 330

// The frame drawn so far, copied; read pixel by pixel, which the software rasteriser does far more cheaply than
// filtered lookups.
uniform sampler2D texture0;
// The copied frame's top right pixel: neighbours are taken from inside the frame.
uniform ivec2 lastPixel;

out vec4 finalColor;

// Below this contrast (in luma) round a pixel it is left as it is.
const float Threshold = 0.05;

float Luma(vec3 color)
{
    return dot(color, vec3(0.299, 0.587, 0.114));
}

// An edge filter in the manner of fast approximate anti-aliasing's first step: the pixel's four neighbours tell
// whether it lies on an edge running across or along the rows, and how far it stands out from them; a pixel on an
// edge is blended with its neighbour across the edge, more the more it stands out, which softens the stair steps.
void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy);
    vec3 middle = texelFetch(texture0, at, 0).rgb;
    ivec2 low = max(at - 1, ivec2(0));
    ivec2 high = min(at + 1, lastPixel);
    vec3 north = texelFetch(texture0, ivec2(at.x, high.y), 0).rgb;
    vec3 south = texelFetch(texture0, ivec2(at.x, low.y), 0).rgb;
    vec3 east = texelFetch(texture0, ivec2(high.x, at.y), 0).rgb;
    vec3 west = texelFetch(texture0, ivec2(low.x, at.y), 0).rgb;
    float lumaM = Luma(middle);
    float lumaN = Luma(north);
    float lumaS = Luma(south);
    float lumaE = Luma(east);
    float lumaW = Luma(west);
    float lowest = min(lumaM, min(min(lumaN, lumaS), min(lumaE, lumaW)));
    float highest = max(lumaM, max(max(lumaN, lumaS), max(lumaE, lumaW)));
    float range = highest - lowest;

    // How much the pixel stands out from the mean of its neighbours, as a share of the contrast round it.
    float standsOut = clamp(abs(0.25 * (lumaN + lumaS + lumaE + lumaW) - lumaM) / max(range, 0.0001), 0.0, 1.0);
    float blend = smoothstep(0.0, 1.0, standsOut);
    blend = blend * blend * 0.5 * step(Threshold, range);

    // An edge along the rows changes most from north to south: blend toward the side it changes more to.
    bool alongRows = abs(lumaN + lumaS - 2.0 * lumaM) >= abs(lumaE + lumaW - 2.0 * lumaM);
    vec3 across = alongRows
        ? (abs(lumaN - lumaM) >= abs(lumaS - lumaM) ? north : south)
        : (abs(lumaE - lumaM) >= abs(lumaW - lumaM) ? east : west);
    finalColor = vec4(mix(middle, across, blend), 1.0);
}
