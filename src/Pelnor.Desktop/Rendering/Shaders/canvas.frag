in vec2 uv;
in vec4 tint;

uniform sampler2D picture;

out vec4 color;

void main()
{
    color = texture(picture, uv) * tint;
}
