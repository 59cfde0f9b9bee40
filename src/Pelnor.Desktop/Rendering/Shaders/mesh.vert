#include "view.glsl"
#include "placement.glsl"
#define VARYING out
#include "varyings.glsl"

uniform vec4 tint;
uniform float glossiness;

// Texels by which a point leaves its surface before it asks whether it is in shadow, so as not to shadow itself.
const float shadowClearance = 2.0;

vec4 lightOn(vec3 normal)
{
    vec3 ambient = mix(groundLight.rgb, skyLight.rgb, normal.y * 0.5 + 0.5)
        + fillLight.rgb * max(dot(normal, toFill.xyz), 0.0);
    float open = 1.0 - finish.z;

    // Flattened towards the top, so that a low sun brightens the streets without bleaching the walls that face it.
    float facing = max(dot(normal, toSun.xyz), 0.0);
    vec4 received = vec4(ambient * open * open, facing * (2.0 - facing) * open);
    return mix(received, vec4(1.0, 1.0, 1.0, 0.0), finish.y);
}

void main()
{
    mat4 placement = PLACEMENT;
    vec4 world = placement * vec4(position, 1.0);
    albedo = colorIn.rgb * tint.rgb;

#ifdef SKY
    gl_Position = (worldToClip * vec4(position, 0.0)).xyww;
    gl_Position.z *= 0.999999;
#else
    gl_Position = worldToClip * world;
    fog = dot(fogPlane, world);
#endif

#if defined(BLENDED) || defined(CUT_OUT)
    opacity = colorIn.a * tint.a;
#endif

#ifdef TEXTURED
    uv = uvIn;
#endif

#ifdef LIT
    // Dividing by the squared scales keeps normals upright on a stretched object.
    mat3 axes = mat3(placement);
    vec3 squaredScale = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));
    vec3 normal = normalize(axes * (normalIn / squaredScale));
#ifdef DOUBLE_SIDED
    normal = faceforward(normal, world.xyz - eye.xyz, normal);
#endif
    light = lightOn(normal);
#endif

#ifdef SHADOWED
    shadowPoint = (worldToShadow * vec4(world.xyz + normal * shadowTexel.y * shadowClearance, 1.0)).xyz;
#endif

#ifdef GLOSSY
    normalAndGloss = vec4(normal, max(glossiness, finish.x));
    fromEye = world.xyz - eye.xyz;
#endif
}
