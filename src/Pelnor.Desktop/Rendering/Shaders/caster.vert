#include "view.glsl"
#include "placement.glsl"

#ifdef CUT_OUT
out vec2 uv;
#endif

void main()
{
#ifdef CUT_OUT
    uv = uvIn;
#endif
    gl_Position = worldToClip * (PLACEMENT * vec4(position, 1.0));
}
