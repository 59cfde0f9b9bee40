// The same for everything in one picture; mirrored by ViewConstants. Light is linear, other colours are sRGB.
layout(std140) uniform View
{
    mat4 worldToClip;
    mat4 worldToShadow;
    vec4 eye;
    vec4 fogPlane;    // gives 0 where the fog starts and 1 where it ends
    vec4 toSun;
    vec4 sunLight;
    vec4 toFill;
    vec4 fillLight;
    vec4 skyLight;
    vec4 groundLight;
    vec4 zenith;
    vec4 horizon;
    vec4 ground;
    vec4 shadowFocus; // xy: on the map; z: 1 over the squared radius of the shadowed patch
    vec4 shadowTexel; // x: on the map; y: in metres
};
