#include "view.glsl"
#define VARYING in
#include "varyings.glsl"

uniform sampler2D picture;
uniform sampler2DShadow shadowMap;
uniform vec3 emission;
uniform float coverGlossiness;

out vec4 result;

// Mipmaps are chosen for the steepest slant, which would smear the streets and the walls along them.
const float sharpening = -0.6;

// 0 in shadow to 1 in the sun.
float sunlit()
{
#ifdef SHADOWED
    vec3 a = vec3(0.85, 0.4, 0.0) * shadowTexel.x;
    vec3 b = vec3(-0.4, 0.85, 0.0) * shadowTexel.x;
    float seen = (texture(shadowMap, shadowPoint + a) + texture(shadowMap, shadowPoint - a)
        + texture(shadowMap, shadowPoint + b) + texture(shadowMap, shadowPoint - b)) / 4.0;

    vec2 offFocus = shadowPoint.xy - shadowFocus.xy;
    float fade = clamp(dot(offFocus, offFocus) * shadowFocus.z * 2.5 - 1.5, 0.0, 1.0);
    return mix(seen, 1.0, fade);
#else
    return 1.0;
#endif
}

#ifdef GLOSSY
// Lays the mirrored sky and the sun's highlight over a premultiplied colour.
vec4 polish(vec4 color, float gloss, float sun)
{
    vec3 normal = normalize(normalAndGloss.xyz);
    vec3 sight = normalize(fromEye);
    float facing = dot(sight, normal);
    vec3 mirrored = sight - 2.0 * facing * normal;

    vec3 sky = mix(horizon.rgb, zenith.rgb, clamp(mirrored.y * 2.2, 0.0, 1.0));
    vec3 surroundings = mix(ground.rgb, sky, clamp(mirrored.y * 7.0 + 0.8, 0.0, 1.0));
    float grazing = 1.0 - abs(facing);
    float mirror = gloss * (0.13 + 0.55 * grazing * grazing * grazing);

    // A rational stand-in for a power, which is dear without a graphics card.
    float towardsSun = max(dot(mirrored, toSun.xyz), 0.0);
    float tightness = 4.0 + 50.0 * gloss * gloss;
    float highlight = towardsSun / (tightness - tightness * towardsSun + towardsSun);

    color = mix(color, vec4(surroundings, 1.0), mirror);
    color.rgb += (sunLight.rgb + 0.25) * (highlight * highlight * gloss * sun);
    return color;
}
#endif

void main()
{
    vec4 color = vec4(albedo, 1.0);
    float cover = 0.0;

#if defined(TEXTURE_COVERS)
    vec4 texel = texture(picture, uv, sharpening);
    cover = texel.a;
    color.rgb = color.rgb * (1.0 - cover) + texel.rgb;
#elif defined(TEXTURED)
    color *= texture(picture, uv, sharpening);
#endif

#if defined(BLENDED)
    color *= opacity;
#elif defined(CUT_OUT)
    if (color.a * opacity < 0.5)
        discard;
    color /= color.a;
#else
    color.a = 1.0;
#endif

#ifdef LIT
    // The root takes the light to sRGB, which saves taking the colour there and back.
    float sun = sunlit();
    color.rgb *= sqrt(max(light.rgb + sunLight.rgb * (light.a * sun), 0.0));
#endif

#ifdef GLOSSY
    color = polish(color, mix(normalAndGloss.w, coverGlossiness, cover), sun);
#endif

#ifdef ADDITIVE
    color = vec4(color.rgb + emission * color.a, 0.0);
#else
    color.rgb += emission * color.a;
#endif

#ifndef SKY
    color.rgb = mix(color.rgb, horizon.rgb * color.a, clamp(fog, 0.0, 1.0));
#endif

    result = color;
}
