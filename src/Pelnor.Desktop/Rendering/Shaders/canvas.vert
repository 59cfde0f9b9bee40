layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uvIn;
layout(location = 2) in vec4 colorIn;

uniform mat4 toClip;

out vec2 uv;
out vec4 tint;

void main()
{
    uv = uvIn;
    tint = vec4(colorIn.rgb * colorIn.a, colorIn.a);
    gl_Position = toClip * vec4(position, 0.0, 1.0);
}
