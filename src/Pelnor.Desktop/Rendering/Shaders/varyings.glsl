// What the two mesh shaders share. Each value costs every pixel, so a variant passes only those that it needs.
VARYING vec3 albedo;

#if defined(BLENDED) || defined(CUT_OUT)
VARYING float opacity;
#endif

#ifndef SKY
VARYING float fog;
#endif

#ifdef TEXTURED
VARYING vec2 uv;
#endif

#ifdef LIT
VARYING vec4 light; // rgb: all but the sun; a: the share of the sun
#endif

#ifdef SHADOWED
VARYING vec3 shadowPoint;
#endif

#ifdef GLOSSY
VARYING vec4 normalAndGloss;
VARYING vec3 fromEye;
#endif
