layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normalIn;
layout(location = 2) in vec2 uvIn;
layout(location = 3) in vec4 colorIn;
layout(location = 4) in vec3 finish; // gloss, glow, darkening
layout(location = 5) in float bone;

#ifdef SKINNED
uniform mat4 localToWorld[MOST_BONES];
#define PLACEMENT localToWorld[int(bone * 255.0 + 0.5)]
#else
uniform mat4 localToWorld;
#define PLACEMENT localToWorld
#endif
