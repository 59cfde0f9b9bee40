#ifdef CUT_OUT
in vec2 uv;

uniform sampler2D picture;
#endif

void main()
{
#ifdef CUT_OUT
    if (texture(picture, uv).a < 0.5)
        discard;
#endif
}
